using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One ball on the table. A hippo's head that takes it in swallows it: +2 to the hippo of its colour, −1 to the other,
/// a floating label, a new ball of the same colour, a gulp. Its speed is kept within bounds so the table stays lively.
/// </summary>
public sealed class HappyHippoBall : Component
{
    public const string RedHippo = "HippoRossa";
    public const string BlueHippo = "HippoBlu";
    public const int RightPoints = 2, WrongPoints = -1;

    public bool IsRedBall;

    public float MinSpeed = 3f, MaxSpeed = 10f;

    public HappyHippoController? HappyHippoController;
    public HappyHippoSpawnBall? HappyHippoSpawnBall;
    public HappyHippoSoundManager? HappyHippoSoundManager;
    public HappyHippoScoreText? HappyHippoScoreText;

    private RigidBody2D? _body;

    /// <summary>True from the moment a hippo takes it until it is gone.</summary>
    public bool IsSwallowed { get; private set; }

    protected override void OnStart()
    {
        var loop = EngineLoop.Current;
        HappyHippoController = loop.FindFirst<HappyHippoController>();
        HappyHippoSpawnBall = loop.FindFirst<HappyHippoSpawnBall>();
        HappyHippoSoundManager = loop.FindFirst<HappyHippoSoundManager>();
        HappyHippoScoreText = loop.FindFirst<HappyHippoScoreText>();
        _body = GetComponent<RigidBody2D>();
    }

    protected override void OnPhysicsStep()
    {
        if (_body is not { IsInWorld: true } body) return;
        var v = body.Velocity;
        float speed = v.Length();
        if (speed > MaxSpeed) body.Velocity = v / speed * MaxSpeed;
        else if (speed < MinSpeed) body.Velocity = speed > 1e-3f ? v / speed * MinSpeed : new Vector2(MinSpeed, MinSpeed) / MathF.Sqrt(2f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        string name = other.SceneObject.Name;
        if (IsSwallowed || (name != RedHippo && name != BlueHippo)) return;
        IsSwallowed = true;
        bool byRed = name == RedHippo;
        var at = Transform.Position;
        if (byRed == IsRedBall)
        {
            HappyHippoController?.UpdateScore(IsRedBall, RightPoints);
            HappyHippoScoreText?.Show("+2", IsRedBall ? 1 : 2, at, facingBlue: !byRed);
        }
        else
        {
            HappyHippoController?.UpdateScore(byRed, WrongPoints);
            HappyHippoScoreText?.Show("-1", 0, at, facingBlue: !byRed);
        }
        HappyHippoSpawnBall?.SpawnBall(IsRedBall);
        HappyHippoSoundManager?.PlayGulp();
        SceneObject.Destroy(SceneObject);
    }
}
