using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.KnifeThrow;

/// <summary>A running knife throw match seen from a test: its knives, world-to-screen points, flicks and the HUD.</summary>
internal sealed class KnifeBoard(ShellRun run)
{
    public STController Controller => run.Loop.FindFirst<STController>()
        ?? throw new InvalidOperationException("No knife throw match is running.");

    public STKnife Red => Controller.Player1Input;
    public STKnife Blue => Controller.Player2Input;
    public STBot Bot => Controller.ComInput;

    public static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    public static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");

    public Vector2 Screen(Vector2 world)
    {
        var s = Red.Camera.WorldToScreen(world.ToVector3());
        return new Vector2(s.X, s.Y);
    }

    public (string Red, string Blue) Hud => run.Hud;

    public int Plays(string clip) => run.Plays(clip);

    /// <summary>A finger down at the world point <paramref name="from"/>, one step by <paramref name="step"/>, and lifted.</summary>
    public void Flick(int finger, Vector2 from, Vector2 step)
    {
        run.Platform.Script.Touch(finger, Screen(from));
        run.Frames(1);
        run.Platform.Script.Touch(finger, Screen(from + step));
        run.Frames(1);
        run.Platform.Script.Lift(finger);
        run.Frames(1);
    }
}
