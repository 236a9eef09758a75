namespace Vyx.Engine;

/// <summary>What a timed routine yields to wait. Yielding null waits one frame, like <see cref="Frame"/>.</summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resume on the next frame.</summary>
    public static readonly Wait Frame = new FrameWait();

    /// <summary>Resume after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resume once this many seconds of game time have passed (stands still at a time scale of 0).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, real: false);

    /// <summary>Resume once this many real seconds have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, real: true);

    /// <summary>Resume on the first frame (after this one) on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Resume on the first frame (after this one) on which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    internal sealed class FrameWait : Wait { }
    internal sealed class EndOfFrameWait : Wait { }

    internal sealed class SecondsWait(float seconds, bool real) : Wait
    {
        public float Duration { get; } = seconds;
        public bool Real { get; } = real;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
