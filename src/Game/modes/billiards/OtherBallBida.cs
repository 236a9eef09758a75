using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>An object ball: it knocks on what it meets and, in a pocket, counts for its group and stays there.</summary>
public sealed class OtherBallBida : Component
{
    /// <summary>Its group, set by the scene.</summary>
    public Ball Ball;

    public AudioInGame? AudioInGame;
    public RigidBody2D? rb;
    public bool isInHole;

    private HoleSlide? _slide;

    protected override void OnCreate()
    {
        rb = GetComponent<RigidBody2D>();
        _slide = GetComponent<HoleSlide>();
    }

    protected override void OnStart() => AudioInGame = AudioInGame.Instance;

    protected override void OnCollisionEnter2D(Collision2D collision) => BallContacts.Clack(collision);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isInHole || !BallContacts.IsHole(other)) return;
        AudioInGame?.Play("InHole");
        isInHole = true;
        BidaController.Instance.UpdateScore(Ball, 1);
        ComeToTheHole(BallContacts.Flat(other.Transform.Position));
    }

    public void ComeToTheHole(Vector2 centre) => _slide?.ComeToTheHole(centre);
}
