using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A person's ship, steered by one finger: while the finger moves, the ship slides after its x and turns its bow
/// with it. Red's ship sits under a frame turned half a turn (its local x runs the other way), which is why both
/// moves use the side factor k = −1 for red and +1 for blue.
/// </summary>
public sealed class ShipBattlePlayer : ShipBattleHull
{
    /// <summary>Seconds the bow takes to follow the finger.</summary>
    public const float TurnSmoothing = 0.02f;

    /// <summary>The finger that steers the ship; −1 for none.</summary>
    public int touchID = -1;

    /// <summary>Seconds the slide takes to catch up with the finger.</summary>
    public float time = 0.02f;

    /// <summary>Smoothing states of the bow's turn and of the slide.</summary>
    public Vector2 veclocity2;
    public float velocityX;

    private float K => isRedPlayer ? -1f : 1f;

    /// <summary>Takes the ship for <paramref name="fingerId"/> unless another finger has it already.</summary>
    public void StartMove(int fingerId)
    {
        if (touchID == -1) touchID = fingerId;
    }

    /// <summary>Turns the bow towards <paramref name="posTouch"/>: the ship's up blends from k × up towards k × that point.</summary>
    public void Rotate(Vector2 posTouch)
    {
        var velocity = new Vector3(veclocity2, 0f);
        var up = SmoothDamp.Step(K * Transform.Up, K * posTouch.ToVector3(), ref velocity, TurnSmoothing, Time.DeltaTime);
        veclocity2 = new Vector2(velocity.X, velocity.Y);
        if (up.X * up.X + up.Y * up.Y < 1e-8f) return;
        Transform.Rotation = MathX.FromEuler(0f, 0f, MathF.Atan2(-up.X, up.Y) * MathX.Rad2Deg);
    }

    /// <summary>Slides the ship's local x towards k × <paramref name="touchX"/>; its local y and z stay.</summary>
    public void DragMove(float touchX)
    {
        var p = Transform.LocalPosition;
        p.X = SmoothDamp.Step(p.X, K * touchX, ref velocityX, time, Time.DeltaTime);
        Transform.LocalPosition = p;
    }

    /// <summary>Lets go of the finger; the ship stays where it is.</summary>
    public void EndMove()
    {
        touchID = -1;
        rigi.Sleep();
    }
}
