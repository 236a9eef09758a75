using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Archery;

/// <summary>A running archery match seen from a test: its archers, world-to-screen points, fingers and the HUD.</summary>
internal sealed class ArcheryRange(ShellRun run)
{
    /// <summary>A match started past its countdown, with the first arrows on the strings.</summary>
    public static ArcheryRange Started(ShellRun run, bool pvp = true, BotState bot = BotState.Easy)
    {
        run.StartMode(ArcheryTemplate.ModeName, pvp, bot);
        run.PastCountdown();
        run.Frames(2);
        return new ArcheryRange(run);
    }

    /// <summary>A shot off the range to the side (the bow turned all the way), so it hits nothing.</summary>
    public void ShootWide(int finger, bool red)
    {
        float side = red ? -1f : 1f;
        Drag(finger, new(side * 4f, side * 2f), new(side * 4.2f, side * 2f));
    }

    public ArcheryController Controller => run.Loop.FindFirst<ArcheryController>()
        ?? throw new InvalidOperationException("No archery match is running.");

    public Vyx.Archery Red => Controller.redArchery;
    public Vyx.Archery Blue => Controller.blueArchery;
    public ArcheryBot Bot => Controller.aIArchery;

    public Vector2 Screen(Vector2 world)
    {
        var s = Controller.GetComponentInChildren<Camera>()!.WorldToScreen(world.ToVector3());
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A finger down at one world point, dragged over a few frames to another, and lifted there.</summary>
    public void Drag(int finger, Vector2 from, Vector2 to, bool lift = true)
    {
        for (int i = 0; i <= 4; i++)
        {
            run.Platform.Script.Touch(finger, Screen(Vector2.Lerp(from, to, i / 4f)));
            run.Frames(1);
        }
        if (!lift) return;
        run.Platform.Script.Lift(finger);
        run.Frames(1);
    }

    public static float Angle(Component c) => ArcheryTarget.SignedAngle(c.Transform.LocalEulerAngles.Z);

    public int Flying(Vyx.Archery archer) => archer.arrows.Count(a => a.IsFlying);

    public int Shots => run.Loop.Audio.Played.Count(p => p.Clip == ArcheryController.ShotSound);

    public (string Red, string Blue) Hud => run.Hud;

    /// <summary>Only the target with this name is drawn from here on (the current one stays up).</summary>
    public void OnlyTarget(string name) =>
        Controller.spawnTarget.Targets = [.. Controller.spawnTarget.Targets.Where(t => t.Name == name)];
}
