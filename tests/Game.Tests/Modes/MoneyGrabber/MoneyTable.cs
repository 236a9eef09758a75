using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.MoneyGrabber;

/// <summary>A running money grabber match seen from a test: its pools, world-to-screen points, and a table cleared for set pieces.</summary>
internal sealed class MoneyTable(ShellRun run)
{
    public MoneyGrabberController Controller => run.Loop.FindFirst<MoneyGrabberController>()
        ?? throw new InvalidOperationException("No money grabber match is running.");

    public MoneyGrabberSpawnObject Items => Controller.SpawnObject;
    public MoneyGrabberSpawnHand Hands => Controller.SpawnHand;

    public IEnumerable<MoneyGrabberHand> HandsInUse => Hands.Hands.Where(h => h.SceneObject.ActiveSelf);

    public IEnumerable<MoneyGrabberObject> InPlay => Items.Objects.Where(o => o.SceneObject.ActiveSelf);

    public MoneyGrabberObject Item(int id) => Items.Objects[id];

    public Vector2 Screen(Vector2 world)
    {
        var s = Controller.Camera.WorldToScreen(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }

    public Vector2 World(Vector2 screen)
    {
        var w = Controller.Camera.ScreenToWorld(new Vector3(screen, 0f));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Takes every item out of play and stops the spawning, so a test places its own items.</summary>
    public void Clear()
    {
        foreach (var item in InPlay.ToList()) Items.DisableObject(item.Id);
        Items.StopAllRoutines();
        run.Frames(1);
    }

    /// <summary>Puts item <paramref name="id"/> (0 to 3 are coins, 4 to 7 notes) into play at a world point.</summary>
    public MoneyGrabberObject Place(int id, Vector2 at)
    {
        Items.ActivateObject(id, at);
        return Item(id);
    }

    public void Touch(int finger, Vector2 world) => run.Platform.Script.Touch(finger, Screen(world));

    public void Lift(int finger) => run.Platform.Script.Lift(finger);
}
