namespace Vyx.Engine;

/// <summary>Turns the platform's raw input into this frame's touches, keys and side controls.</summary>
public sealed class InputSystem
{
    private readonly EngineLoop _loop;

    internal InputSystem(EngineLoop loop) => _loop = loop;

    /// <summary>This frame's raw state.</summary>
    public RawInput Raw { get; } = new();

    internal void BeginFrame()
    {
        Raw.Clear();
        _loop.Platform.PollInput(Raw);
    }
}
