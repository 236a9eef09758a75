using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.AirHockey;

/// <summary>A running air hockey match seen from a test: its pieces, world-to-screen points and the HUD's scores.</summary>
internal sealed class HockeyTable(ShellRun run)
{
    public AirHockeyController Controller => run.Loop.FindFirst<AirHockeyController>()
        ?? throw new InvalidOperationException("No air hockey match is running.");

    public HockeyPaddle Red => Controller.player1;
    public HockeyPaddle Blue => Controller.player2;
    public AIHockeyPaddle Bot => Controller.aIHockeyPaddle;
    public Puck Puck => Controller.puck;

    public static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>The canvas point over a world point.</summary>
    public Vector2 Screen(Vector2 world)
    {
        var s = Controller.GetComponentInChildren<Camera>()!.WorldToScreen(world.ToVector3());
        return new Vector2(s.X, s.Y);
    }

    public (string Red, string Blue) Hud => run.Hud;

    public int Plays(string clip) => run.Plays(clip);

    /// <summary>Drops the puck at rest deep inside the goal that <paramref name="scorer"/> shoots at.</summary>
    public void PuckIntoGoalOf(GamePlayer scorer)
    {
        float y = AirHockeyTemplate.HalfHeight + 2f;
        Puck.Transform.Position = new Vector3(0f, scorer == GamePlayer.P1 ? y : -y, 0f);
        Puck.Stop();
    }

    /// <summary>One goal for <paramref name="scorer"/>, then the second until the next serve.</summary>
    public void Score(GamePlayer scorer)
    {
        PuckIntoGoalOf(scorer);
        run.Frames(2);
        run.Seconds(AirHockeyController.RestartDelay + 0.05f);
    }
}
