using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.ShipBattle;

/// <summary>A running ship battle seen from a test: its ships, balls put on the water by hand, fingers and the HUD.</summary>
internal sealed class ShipSea(ShellRun run)
{
    /// <summary>A match past its countdown; with <paramref name="calm"/>, its launchers are off and its balls gone, so a test places its own.</summary>
    public static ShipSea Started(ShellRun run, bool pvp = true, BotState bot = BotState.Easy, bool calm = true)
    {
        run.StartMode(ShipBattleTemplate.ModeName, pvp, bot);
        run.PastCountdown();
        var sea = new ShipSea(run);
        if (!calm) return sea;
        foreach (var launcher in sea.Controller.launchers) launcher.Enabled = false;
        foreach (var ball in sea.Balls) SceneObject.DestroyNow(ball.SceneObject);
        return sea;
    }

    public ShipBattleController Controller => run.Loop.FindFirst<ShipBattleController>()
        ?? throw new InvalidOperationException("No ship battle is running.");

    public ShipBattlePlayer Red => Controller.redShip;
    public ShipBattlePlayer Blue => Controller.blueShip;
    public ShipBattleBot Bot => Controller.aIShip;

    public List<ShipBattleBall> Balls =>
        [.. run.Manager.modeGameObj!.GetComponentsInChildren<ShipBattleBall>().Where(b => !b.IsDestroyed)];

    public static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    public Vector2 Screen(Vector2 world)
    {
        var s = Controller.GetComponentInChildren<Camera>()!.WorldToScreen(world.ToVector3());
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A ball of red's (or blue's) launcher at <paramref name="at"/>, moving at <paramref name="velocity"/>.</summary>
    public ShipBattleBall Ball(bool red, Vector2 at, Vector2 velocity)
    {
        var launcher = Controller.launchers.Single(l => l.x > 0f == red);
        var obj = launcher.refabBall.Instantiate(launcher.Transform);
        obj.Transform.Position = at.ToVector3();
        obj.GetComponent<RigidBody2D>()!.Velocity = velocity;
        return obj.GetComponent<ShipBattleBall>()!;
    }

    public static Vector2 Velocity(ShipBattleBall ball) => ball.GetComponent<RigidBody2D>()!.Velocity;

    /// <summary>A finger at the world point (one step of a drag, or its start).</summary>
    public void Finger(int finger, Vector2 world) => run.Platform.Script.Touch(finger, Screen(world));

    public (string Red, string Blue) Hud => run.Hud;
}
