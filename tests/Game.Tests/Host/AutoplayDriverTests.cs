/*
 * Runs AutoplayDriver in a headless EngineLoop and observes it from outside, through
 * Input.Touches, SideControls and a button's click count. Each test builds a loop with a fixed
 * seed, adds the driver to a scene object and steps frames by hand. The loop comes first because
 * scene objects are created against it, and its logger discards its output.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Host;

public sealed class AutoplayDriverTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Autoplay_plays_each_human_side_in_its_own_half(bool blueHuman)
    {
        using var loop = new EngineLoop(new HeadlessPlatform(), seed: 3, new Logger { Sink = (_, _) => { } });
        new SceneObject("driver").AddComponent(new AutoplayDriver { BlueIsHuman = () => blueHuman });
        int redTouches = 0, blueTouches = 0, redActions = 0, blueActions = 0, blueSteer = 0;
        // 1800 frames, thirty seconds at sixty a second, which gives the driver time to pass the
        // minimum counts below.
        for (int i = 0; i < 60 * 30; i++)
        {
            loop.RunFrame();
            foreach (var t in Input.Touches)
            {
                // A finger stays in the list while it is held, so only its first frame is counted.
                // Its height then decides the side: below the middle of the screen is red,
                // otherwise blue.
                if (t.Phase != TouchPhase.Began) continue;
                if (t.Position.Y < Screen.Height / 2f) redTouches++;
                else blueTouches++;
            }
            if (SideControls.ActionDown(Side.Red)) redActions++;
            if (SideControls.ActionDown(Side.Blue)) blueActions++;
            if (SideControls.Direction(Side.Blue) != System.Numerics.Vector2.Zero) blueSteer++;
        }
        Assert.True(redTouches > 10 && redActions > 3, $"red: {redTouches} touches, {redActions} actions");
        // The minimums only show that play is going on. When blue is not human, a single touch,
        // action or steer on its side is a failure.
        if (blueHuman) Assert.True(blueTouches > 10 && blueActions > 3 && blueSteer > 0, $"blue: {blueTouches}, {blueActions}");
        else Assert.Equal((0, 0, 0), (blueTouches, blueActions, blueSteer));
        Assert.Equal(0, loop.Log.UnhandledCount);
    }

    [Fact]
    public void Autoplay_never_puts_a_finger_down_on_the_exit_button()
    {
        using var loop = new EngineLoop(new HeadlessPlatform(), seed: 5, new Logger { Sink = (_, _) => { } });
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UIRect>().Stretch();
        var exit = new SceneObject("Exit", canvas.Transform);
        // The button is made 600 by 600 so that careless touches near the middle of the right edge
        // would be likely to hit it during the 3600 frames.
        exit.AddComponent(new UIRect { AnchorMin = new(1f, 0.5f), AnchorMax = new(1f, 0.5f), AnchoredPosition = new(-100f, -200f), SizeDelta = new(600f, 600f) });
        int clicks = 0;
        exit.AddComponent<Button>().OnClick.Add(() => clicks++);
        // In play, as the in-game screen has it: the keys belong to the players, not to the menus.
        loop.Ui.KeyboardNavigation = false;
        new SceneObject("driver").AddComponent<AutoplayDriver>();
        for (int i = 0; i < 60 * 60; i++) loop.RunFrame();
        Assert.Equal(0, clicks);
    }
}
