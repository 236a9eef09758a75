/*
 * Boots the demo scene on a headless platform and checks it by what a player would see, hear and
 * move. xUnit creates the class anew for each test, so each gets its own loop, data folder and
 * fixed seed, already 10 frames into the scene. Tests send keys through the platform's script or
 * tap controls by name, advance with Frames, then read drawn texts, played sounds and positions.
 */
using System.Numerics;
using Vyx.Demo;
using Vyx.Engine;

namespace Vyx.Game.Tests.Demo;

/// <summary>The opening scene, played as a person would through the headless host.</summary>
public sealed class DemoSceneTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vyx-demo-").FullName;
    private readonly HeadlessPlatform _platform = new();
    private readonly EngineLoop _loop;

    // The loop is made in the constructor, which may run on another thread than the test; every step below goes
    // through the loop itself (RunFrame and Tap make it the thread's current loop).
    public DemoSceneTests()
    {
        _loop = new EngineLoop(_platform, seed: 2, new Logger { Sink = (_, _) => { } });
        GameBoot.Start(_loop, LaunchOptions.Parse(new[] { "--headless", "--demo", "--data-dir", _dir }));
        Frames(10);
    }

    public void Dispose()
    {
        // The loop goes first, so that it is finished with the data folder before that is deleted.
        _loop.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _loop.RunFrame();
    }

    /// <summary>
    /// Looks among root objects of the active scene only, and throws if the name is missing or used
    /// twice.
    /// </summary>
    private Transform Find(string name) =>
        _loop.Scenes.ActiveScene.Roots.Single(r => r.Name == name).Transform;

    [Fact]
    public void It_shows_the_title_and_both_result_texts()
    {
        Assert.Contains("VYX", _platform.Graphics.Texts);
        Assert.Contains("红色赢", _platform.Graphics.Texts);
        Assert.Contains("蓝色赢", _platform.Graphics.Texts);
        Assert.Equal(0, _loop.Log.UnhandledCount);
    }

    [Fact]
    public void Tapping_pop_or_pressing_space_plays_the_pop_sound()
    {
        _loop.Tap("Pop");
        Assert.Single(_loop.Audio.Played, p => p.Clip == "pop");
        _platform.Script.Press(Key.Space);
        Frames(30); // held: one press, one pop
        _platform.Script.Release(Key.Space);
        Frames(1);
        // One pop comes from the tap and one from the key. Space held over 30 frames adds just
        // one, so the sound follows the press and not the held state.
        Assert.Equal(2, _loop.Audio.Played.Count(p => p.Clip == "pop"));
    }

    [Fact]
    public void Red_steers_the_puck_with_its_keys_and_stays_in_its_half()
    {
        var puck = Find("Puck");
        var start = puck.Position;
        _platform.Script.Press(Key.W);
        _platform.Script.Press(Key.D);
        // Long enough to drive the puck up against its limit: W pushes it towards y -1.2, where it
        // must stop, give or take a rounding error, while D carries it to the right.
        Frames(600);
        Assert.True(puck.Position.X > start.X + 1f);
        Assert.True(puck.Position.Y <= -1.2f + 1e-4f, $"{puck.Position}");
    }

    [Fact]
    public void The_moving_shapes_stand_still_at_a_time_scale_of_zero()
    {
        var dot = Find("Red dot");
        _loop.Clock.TimeScale = 0;
        var before = dot.Position;
        Frames(60);
        Assert.Equal(before, dot.Position);
        _loop.Clock.TimeScale = 1;
        Frames(20);
        Assert.NotEqual(before, dot.Position);
        // The lower bound asks for real movement after the pause, and the upper one fails a dot
        // that leaps far away within 20 frames.
        Assert.InRange(Vector3.Distance(before, dot.Position), 0.01f, 8f);
    }

    [Fact]
    public void The_court_ball_knocks_on_the_walls_and_lights_the_gate_it_crosses()
    {
        var ball = Find("Bouncer");
        Frames(300);
        Assert.True(_loop.Audio.Played.Count(p => p.Clip == "clack") >= 3);
        Assert.True(_loop.FindFirst<FlashOnTrigger>()!.Flashes >= 2);
        var p = ball.Position;
        // After several knocks the ball must still be inside the court, so a wall it passed
        // through would show here.
        Assert.InRange(p.X, -5f, -0.4f);
        Assert.InRange(p.Y, -2.6f, 2.6f);
    }

    [Fact]
    public void The_bowling_ball_rolls_into_the_pins_and_they_are_set_up_again()
    {
        // The transforms are collected once and checked again at the end, so the same six pins
        // have to be stood up.
        var pins = _loop.Scenes.ActiveScene.Roots.Where(r => r.CompareTag("Pins")).Select(r => r.Transform).ToList();
        Assert.Equal(6, pins.Count);
        Frames(200);
        // Up.Y is the cosine of a pin's tilt: below 0.7 it leans by more than about 45 degrees,
        // and above 0.99 it is within about 8 degrees of upright.
        Assert.Contains(pins, pin => pin.Up.Y < 0.7f);
        Frames(180); // past the six-second set-up
        Assert.All(pins, pin => Assert.True(pin.Up.Y > 0.99f));
    }
}
