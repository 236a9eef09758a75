using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The shooter's keys on the cue ball: the direction keys swing the aim towards the way they point (slowly at
/// first, for fine aim, then faster), and the action key pulls the cue back while held, harder the longer it is
/// held, and shoots when let go. Only the side whose turn it is can aim; a finger's pull takes precedence.
/// </summary>
public sealed class CueKeys : Component
{
    public PlayerBallBida? Cue;

    /// <summary>Degrees per second when a key has just gone down, and after <see cref="TurnRamp"/> seconds of holding.</summary>
    public float SlowTurn = 30f;
    public float FastTurn = 150f;
    public float TurnRamp = 0.7f;

    /// <summary>Pull at the press, the most it can grow to, and the seconds from one to the other.</summary>
    public float MinPull = 1.5f;
    public float MaxPull = 14f;
    public float PullTime = 1.2f;

    /// <summary>Unit direction the ball will be shot in.</summary>
    public Vector2 Aim = Vector2.UnitY;

    private bool _ready;
    private float _turning;
    private float _pull;

    protected override void OnFrame()
    {
        if (Cue is null) return;
        if (!Cue.CanShoot)
        {
            _ready = false;
            return;
        }
        var rules = BidaController.Instance;
        var side = rules.Shooter == GamePlayer.P2 ? Side.Blue : Side.Red;
        if (!_ready) AimAtNearest(rules.CurrentPlayerBall);
        _ready = true;
        Turn(SideControls.Direction(side));
        if (Cue.isTouch && !Cue.KeyPull) return;
        if (!Cue.isTouch && SideControls.ActionDown(side))
        {
            Cue.BeginPull(fromKeys: true);
            _pull = MinPull;
        }
        if (!Cue.KeyPull) return;
        if (!SideControls.ActionHeld(side))
        {
            Cue.Release();
            return;
        }
        _pull = Math.Min(MaxPull, _pull + (MaxPull - MinPull) / PullTime * Time.DeltaTime);
        Cue.Pull(Cue.Position - Aim * _pull);
    }

    private void Turn(Vector2 direction)
    {
        if (direction.LengthSquared() < 0.04f)
        {
            _turning = 0f;
            return;
        }
        _turning += Time.DeltaTime;
        float speed = SlowTurn + (FastTurn - SlowTurn) * MathX.Clamp01(_turning / TurnRamp);
        float now = MathF.Atan2(Aim.Y, Aim.X) * MathX.Rad2Deg;
        float delta = MathX.DeltaAngle(now, MathF.Atan2(direction.Y, direction.X) * MathX.Rad2Deg);
        float step = Math.Min(Math.Abs(delta), speed * Time.DeltaTime) * (delta < 0f ? -1f : 1f);
        float angle = (now + step) * MathX.Deg2Rad;
        Aim = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>A new turn starts aimed at the nearest ball of the shooter's group (else any ball still on the table).</summary>
    private void AimAtNearest(Ball group)
    {
        var from = Cue!.Position;
        var balls = Transform.Parent?.SceneObject.GetComponentsInChildren<OtherBallBida>() ?? [];
        var live = balls.Where(b => !b.isInHole).ToList();
        var pool = live.Any(b => b.Ball == group) ? live.Where(b => b.Ball == group) : live;
        var best = pool.Select(b => BallContacts.Flat(b.Transform.Position) - from)
            .Where(d => d.LengthSquared() > 1e-6f)
            .OrderBy(d => d.LengthSquared())
            .FirstOrDefault();
        if (best != Vector2.Zero) Aim = Vector2.Normalize(best);
    }
}
