using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What a person's ship and the bot's ship share: a ball that first touches the hull is knocked away from the ship
/// with <see cref="ForceImpact"/>, with a knock sound and a splash of spray at the ball, and takes the ship's colour.
/// </summary>
public abstract class ShipBattleHull : Component
{
    public const string BallTag = "Palla";
    public const string CollisionSound = "ShipCollision";

    /// <summary>Which side the ship plays for: the colour a ball it touches takes.</summary>
    public bool isRedPlayer;

    /// <summary>The knock given to a ball: a force held for one physics step.</summary>
    public float ForceImpact;

    /// <summary>The spray played where a ball meets the ship.</summary>
    public ParticleBurst? shipCollision;

    public RigidBody2D rigi = null!;

    protected override void OnCreate() => rigi = GetComponent<RigidBody2D>()!;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Tag != BallTag) return;
        var ball = collision.SceneObject;
        var at = ball.Transform.Position;
        AudioInGame.Instance?.Play(CollisionSound);
        if (shipCollision is not null)
        {
            shipCollision.Transform.Position = at;
            shipCollision.Play();
        }
        var away = new Vector2(at.X - Transform.Position.X, at.Y - Transform.Position.Y);
        if (away.LengthSquared() > 1e-8f) collision.RigidBody?.AddForce(Vector2.Normalize(away) * ForceImpact);
        if (collision.GetComponent<ShipBattleBall>() is { } b && b.isRedPlayer != isRedPlayer) b.SetColour(isRedPlayer);
    }
}
