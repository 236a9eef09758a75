namespace Vyx.Engine;

/// <summary>The window platform cannot run here; the message is one line meant for the person who started the game.</summary>
public sealed class PlatformUnavailableException : Exception
{
    public const string NoDisplayMessage =
        "No display found. Run with --headless, or start one (for example: Xvfb :99 & export DISPLAY=:99).";

    public PlatformUnavailableException() : base(NoDisplayMessage) { }

    public PlatformUnavailableException(string message) : base(message) { }

    public PlatformUnavailableException(string message, Exception innerException) : base(message, innerException) { }
}
