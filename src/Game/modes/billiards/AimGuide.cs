using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// While a shot may be taken: a faint line from the cue ball the way it would go, up to the first ball or cushion,
/// and the ready ring around the ball, both in the shooter's colour.
/// </summary>
public sealed class AimGuide : Component
{
    public PlayerBallBida? Cue;
    public CueKeys? Keys;
    public LineRenderer? Line;
    public ShapeRenderer? Ring;

    public float Reach = 30f;
    public float Alpha = 0.55f;

    /// <summary>Layers the guide stops at (pockets are left out).</summary>
    public int LayerMask = ~0;

    public Color RedColor = Color.Red;
    public Color BlueColor = Color.Blue;

    protected override void OnAfterFrame()
    {
        if (Line is null || Cue is null) return;
        var colour = BidaController.Instance.Shooter == GamePlayer.P2 ? BlueColor : RedColor;
        if (Ring is not null) Ring.Color = colour;
        var direction = Direction();
        Line.Visible = Cue.CanShoot && direction != Vector2.Zero;
        if (!Line.Visible) return;
        var from = Cue.Position + direction * Cue.BallRadius;
        var hit = Physics2D.Raycast(Cue.Position, direction, Reach, LayerMask);
        var to = hit.Hit ? hit.Point : Cue.Position + direction * Reach;
        Line.Color = colour.WithAlpha(Alpha);
        Line.SetPoints(from.ToVector3(), to.ToVector3());
    }

    /// <summary>The way a finger's pull points, else the keys' aim; zero while a finger has not pulled yet.</summary>
    private Vector2 Direction()
    {
        if (Cue!.isTouch && !Cue.KeyPull)
        {
            var pull = Cue.startPoint - Cue.endPoint;
            return pull.LengthSquared() > 0.0025f ? Vector2.Normalize(pull) : Vector2.Zero;
        }
        return Keys?.Aim ?? Vector2.Zero;
    }
}
