namespace Vyx.Engine;

/// <summary>
/// The loop's time: real time from the platform clock (capped per frame), game time scaled by the time scale
/// and stopped by any hold, and the fixed physics step.
/// </summary>
public sealed class Clock
{
    /// <summary>The longest real time one frame may account for.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Game seconds per fixed physics step.</summary>
    public const float FixedStep = 0.02f;

    private float _timeScale = 1f;
    private int _holds;

    public int FrameCount { get; private set; }
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double FixedTime { get; private set; }
    internal double FixedAccumulator;

    /// <summary>True while the physics step runs: <see cref="Time.DeltaTime"/> is then the fixed step.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>True from the end of drawing to the start of the next frame.</summary>
    internal bool PastDrawing { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>True while at least one <see cref="TimeHold"/> is on: game time stands still whatever the time scale.</summary>
    public bool IsHeld => _holds > 0;

    internal void AddHold() => _holds++;

    internal void RemoveHold() => _holds = Math.Max(0, _holds - 1);

    internal void BeginFrame(float realDelta)
    {
        FrameCount++;
        PastDrawing = false;
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxFrameTime);
        DeltaTime = IsHeld ? 0f : UnscaledDeltaTime * _timeScale;
        RealTime += UnscaledDeltaTime;
        GameTime += DeltaTime;
        FixedAccumulator += DeltaTime;
    }

    internal void AdvanceFixed() => FixedTime += FixedStep;
}

/// <summary>Static access to the running loop's clock, for game code.</summary>
public static class Time
{
    private static Clock C => EngineLoop.Current.Clock;

    /// <summary>Game seconds of this frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => C.InPhysicsStep ? Clock.FixedStep : C.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    /// <summary>Game seconds since start (stands still at a time scale of 0 and while time is held).</summary>
    public static float Now => (float)(C.InPhysicsStep ? C.FixedTime : C.GameTime);

    /// <summary>Real seconds since start.</summary>
    public static float RealNow => (float)C.RealTime;

    public static float FixedDeltaTime => Clock.FixedStep;
    public static int FrameCount => C.FrameCount;

    /// <summary>The game time scale, the modes' own: 1 is normal speed, 0 freezes game time. A hold does not change it.</summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }

    /// <summary>True while the shell holds game time (an ad, the pause card).</summary>
    public static bool IsHeld => C.IsHeld;

    /// <summary>
    /// Whether game time is standing still (held, or scaled to 0). A push given to a body then does nothing: no step
    /// would take it, and a push given every frame would otherwise pile up and be let go all at once.
    /// </summary>
    public static bool StandsStill => C.IsHeld || C.TimeScale == 0f;

    /// <summary>Holds game time and sound until the hold is released; see <see cref="TimeHold"/>.</summary>
    public static TimeHold Hold() => EngineLoop.Current.HoldTime();
}
