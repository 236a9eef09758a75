/*
 * Starts each listed mode under an ad card, presses keys for both sides and checks that positions,
 * sounds and score stay as they were. It then waits for the card to close, plays on and expects
 * something to have moved. The first half only means something while the card is up, so that is
 * asserted before the comparisons.
 */
using System.Numerics;
using NSDK;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes;

/// <summary>A match started under an ad card waits for it: nothing moves, scores or sounds until it closes.</summary>
public sealed class AdCardTests
{
    [Theory]
    [InlineData(TanksTemplate.ModeName, true)]
    [InlineData(TanksTemplate.ModeName, false)]
    [InlineData(ShipBattleTemplate.ModeName, true)]
    [InlineData(ShipBattleTemplate.ModeName, false)]
    [InlineData("Light Finger", true)]
    [InlineData("Light Finger", false)]
    [InlineData(MoneyGrabberTemplate.ModeName, true)]
    [InlineData(MoneyGrabberTemplate.ModeName, false)]
    [InlineData("Frogs", true)]
    [InlineData("Frogs", false)]
    [InlineData("Firework", true)]
    [InlineData("Firework", false)]
    [InlineData("Disco", true)]
    [InlineData("Disco", false)]
    [InlineData("Cannon Creeps", true)]
    [InlineData("Cannon Creeps", false)]
    [InlineData("King", true)]
    [InlineData("King", false)]
    [InlineData("Piranha Rush", true)]
    [InlineData("Piranha Rush", false)]
    [InlineData("Fist Fight", true)]
    [InlineData("Fist Fight", false)]
    public void Under_the_card_the_match_stands_still_and_silent_whatever_both_sides_press(string mode, bool pvp)
    {
        // With no load time and no minimum gap the card can come up at once, and its 240 frames
        // outlast the 120 frames of input below.
        using var run = new ShellRun(resources: r => r.Register(LocalAdSettings.Resource,
            new LocalAdSettings { LoadSeconds = 0f, MinSecondsBetweenInterstitials = 0f, ShowSeconds = 4f, HeadlessShowFrames = 240 }));
        run.StartMode(mode, pvp, BotState.Hard);
        run.Until(() => AdAssignment.Instance.IsShowing, 3f);
        // The snapshot is taken two frames after the card appears, so whatever settles in those
        // frames is not counted as movement.
        run.Frames(2);
        var root = run.Manager.modeGameObj!;
        var before = Poses(root);
        int sounds = run.Loop.Audio.Played.Count;
        var hud = run.Hud;

        // Both sides lean on every key they have, and a finger drags across the table.
        var keys = (Key[])[Key.W, Key.D, Key.Space, Key.T, Key.Up, Key.Left, Key.Enter, Key.Keypad8];
        foreach (var key in keys) run.Platform.Script.Press(key);
        // The finger moves 4 units a frame, from x = 300 to x = 776 on the last of the 120 frames.
        for (int i = 0; i < 120 && AdAssignment.Instance.IsShowing; i++)
        {
            run.Platform.Script.Touch(1, new Vector2(300f + 4f * i, 500f));
            run.Frames(1);
        }
        // The loop also ends when the card closes, so this makes sure the comparisons below were
        // made under it.
        Assert.True(AdAssignment.Instance.IsShowing);
        // The lists are compared item by item, so an object added or removed under the card fails
        // this as well as one that moved.
        Assert.Equal(before, Poses(root));
        Assert.Equal(sounds, run.Loop.Audio.Played.Count);
        Assert.Equal(hud, run.Hud);
        foreach (var key in keys) run.Platform.Script.Release(key);
        run.Platform.Script.LiftAll();

        // Once it closes the countdown runs and the match comes to life.
        run.Until(() => !AdAssignment.Instance.IsShowing, 5f);
        run.PastCountdown();
        foreach (var key in (Key[])[Key.W, Key.D, Key.Space]) run.Platform.Script.Press(key);
        run.Seconds(3f);
        Assert.NotEqual(before, Poses(root));
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// An object with several components would turn up once for each of them, hence the Distinct.
    /// Inactive objects are included, and only positions are compared, not rotations.
    /// </summary>
    private static List<Vector3> Poses(SceneObject root) =>
        [.. root.GetComponentsInChildren<Component>(includeInactive: true).Select(c => c.SceneObject).Distinct().Select(o => o.Transform.Position)];
}
