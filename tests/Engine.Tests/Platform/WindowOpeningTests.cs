/*
 * Checks what becomes of messages that arrive while the window is being opened. WindowOpening.Run
 * wraps the opening, and Hold is given the messages inside it. The exit action is static, so the
 * class swaps in a list for the length of a test and puts the real one back in Dispose.
 */
namespace Vyx.Engine.Tests.Platform;

public sealed class WindowOpeningTests : IDisposable
{
    private readonly TestLoop _t = new();
    private readonly List<string> _log = new();
    private readonly List<string> _exits = new();
    /// <summary>
    /// Read by the field initialiser, which runs before the constructor body replaces the action.
    /// </summary>
    private readonly Action<string> _realExit = WindowOpening.Exit;

    public WindowOpeningTests()
    {
        _t.Loop.Log.Sink = (_, s) => _log.Add(s);
        WindowOpening.Exit = _exits.Add;
    }

    public void Dispose()
    {
        WindowOpening.Exit = _realExit;
        _t.Dispose();
    }

    /// <summary>
    /// The first message is a detail that is held back; the second is the one that ends the run.
    /// The fake exit returns, so the list can show that a single reason was given.
    /// </summary>
    [Theory]
    [InlineData("raylib: GLFW: Failed to initialize GLFW")]
    [InlineData("raylib: GLFW: Failed to initialize Window")]
    public void A_windowing_layer_that_fails_to_start_ends_the_run_with_the_one_line_reason_before_the_crash(string line)
    {
        WindowOpening.Run(() =>
        {
            Assert.True(WindowOpening.Hold(false, "raylib: GLFW: Error: 65550 Description: X11: Failed to open display :97"));
            WindowOpening.Hold(false, line);
        });
        Assert.Equal(["vyx: " + PlatformUnavailableException.NoDisplayMessage], _exits);
    }

    [Fact]
    public void Messages_of_a_window_that_opens_are_logged_once_it_is_up_and_later_ones_at_once()
    {
        WindowOpening.Run(() =>
        {
            Assert.True(WindowOpening.Hold(false, "raylib: GLFW: a passing warning"));
            Assert.Empty(_log);
        });
        Assert.Equal(["warning: raylib: GLFW: a passing warning"], _log);
        // With the window up, a message is not held, and even this failure text no longer ends the
        // run.
        Assert.False(WindowOpening.Hold(true, "raylib: Failed to initialize Window"));
        Assert.Empty(_exits);
    }
}
