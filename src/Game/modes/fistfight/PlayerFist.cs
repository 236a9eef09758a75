using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One glove of a boxer. A punch draws the glove back for its wind-up, then strikes out and comes home again; the
/// blow lands (or is blocked) at the moment the strike starts. The glove rises with the guard and is knocked back
/// by a blow on its side. It only moves the glove's drawing: its boxer decides what it does and when.
/// </summary>
public sealed class PlayerFist : Component
{
    public enum Phase { Rest, WindUp, Strike, Recover, Guard, Knocked }

    /// <summary>Its side of the body from its boxer's own view: -1 left, +1 right.</summary>
    public int hand;

    /// <summary>Where the glove rests and where it rises to for the guard, in its boxer's frame (forward is +y).</summary>
    public Vector2 restAt, guardAt;

    /// <summary>How far the wind-up draws the glove back and how far the strike sends it out.</summary>
    public float drawBack, reach;

    public float windUpSeconds, strikeSeconds, recoverSeconds;

    /// <summary>The arm drawn from the shoulder to the glove, in the boxer's frame.</summary>
    public ShapeRenderer? arm;
    public Vector2 shoulder;

    public Phase phase = Phase.Rest;

    /// <summary>Seconds spent in the current phase.</summary>
    public float phaseTime;

    /// <summary>Out on a punch, from its wind-up until it is home again.</summary>
    public bool Busy => phase is Phase.WindUp or Phase.Strike or Phase.Recover;

    /// <summary>Starts a punch from rest.</summary>
    public void Punch() => Enter(Phase.WindUp);

    /// <summary>Gives up a wind-up (the guard went up instead): the glove goes back to rest at once.</summary>
    public void CancelWindUp()
    {
        if (phase == Phase.WindUp) Enter(Phase.Rest);
    }

    public void Guard(bool up)
    {
        if (up && phase is Phase.Rest or Phase.Guard) Enter(Phase.Guard);
        else if (!up && phase == Phase.Guard) Enter(Phase.Rest);
    }

    /// <summary>A blow on this glove's side knocks it back until <see cref="Rest"/>.</summary>
    public void Knock() => Enter(Phase.Knocked);

    public void Rest() => Enter(Phase.Rest);

    private void Enter(Phase next)
    {
        phase = next;
        phaseTime = 0f;
    }

    /// <summary>Moves the glove on by <paramref name="dt"/> seconds of play; true when its wind-up ended and the blow goes out.</summary>
    public bool Step(float dt)
    {
        phaseTime += dt;
        bool struck = false;
        switch (phase)
        {
            case Phase.WindUp when phaseTime >= windUpSeconds:
                Enter(Phase.Strike);
                struck = true;
                break;
            case Phase.Strike when phaseTime >= strikeSeconds:
                Enter(Phase.Recover);
                break;
            case Phase.Recover when phaseTime >= recoverSeconds:
                Enter(Phase.Rest);
                break;
        }
        var at = Pose();
        Transform.LocalPosition = new Vector3(at, 0f);
        DrawArm(at);
        return struck;
    }

    /// <summary>Where the glove is drawn now, in its boxer's frame.</summary>
    public Vector2 Pose()
    {
        var back = restAt - new Vector2(0f, drawBack);
        var outAt = new Vector2(restAt.X * 0.6f, restAt.Y + reach);
        return phase switch
        {
            Phase.WindUp => Vector2.Lerp(restAt, back, Ease01(phaseTime / windUpSeconds)),
            Phase.Strike => Vector2.Lerp(back, outAt, Ease01(phaseTime / strikeSeconds)),
            Phase.Recover => Vector2.Lerp(outAt, restAt, Ease01(phaseTime / recoverSeconds)),
            Phase.Guard => guardAt,
            Phase.Knocked => back,
            _ => restAt,
        };
    }

    private void DrawArm(Vector2 glove)
    {
        if (arm is null) return;
        var along = glove - shoulder;
        arm.Size = arm.Size with { Y = along.Length() + arm.Size.X };
        arm.Transform.LocalPosition = new Vector3((glove + shoulder) / 2f, 0f);
        arm.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(-along.X, along.Y) * 180f / MathF.PI);
    }

    private static float Ease01(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 1f - (1f - t) * (1f - t);
    }
}
