/*
 * Drives three small UI components through a headless loop: scripted touches or taps go in, and
 * animator flags and active flags are read back. Each test makes its loop current before building
 * controls on a fresh canvas, and runs a frame so that the components and input are processed.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Motion;

/// <summary>The small control helpers: the press animation, the close button and the tap blocker.</summary>
public sealed class ControlMotionTests
{
    [Fact]
    public void A_pressed_button_holds_its_animation_until_the_finger_lifts()
    {
        using var loop = MotionLoop.New();
        var node = ShellLook.Node(MotionLoop.Canvas(), "Play", new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 200f));
        node.AddComponent<Button>();
        var animator = node.AddComponent<Animator>();
        node.AddComponent(new BtnPressFX { btnAnim = animator });
        var platform = (HeadlessPlatform)loop.Platform;

        // The button is anchored at the middle of the canvas, so this point lands on it. The touch
        // is only queued here; the next frame delivers it.
        platform.Script.Touch(1, new Vector2(540f, 960f));
        loop.RunFrame();
        Assert.True(animator.GetBool("holding"));
        platform.Script.Lift(1);
        loop.RunFrame();
        Assert.False(animator.GetBool("holding"));
    }

    [Fact]
    public void A_close_button_hides_its_popup_and_stays_on_itself()
    {
        using var loop = MotionLoop.New();
        var popup = ShellLook.Fill(MotionLoop.Canvas(), "Popup");
        var close = ShellLook.Button(popup, "Close", "X", Vector2.One, new Vector2(-100f), new Vector2(120f), Color.Red);
        close.AddComponent<CloseButton>();
        loop.RunFrame();

        loop.Tap("Close");
        Assert.False(popup.ActiveSelf);
        // ActiveSelf is the object's own flag, so it stays true under a hidden parent. Were the
        // button to switch itself off, reopening the popup would show it without its close button.
        Assert.True(close.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_tap_blocker_starts_hidden_and_shows_on_demand()
    {
        using var loop = MotionLoop.New();
        var blocker = ShellLook.Fill(MotionLoop.Canvas(), "Blocker").AddComponent<RaycastBlocker>();
        loop.RunFrame();
        Assert.False(blocker.SceneObject.ActiveSelf);
        RaycastBlocker.Instance.Active(true);
        Assert.True(blocker.SceneObject.ActiveSelf);
        blocker.Active(false);
        Assert.False(blocker.SceneObject.ActiveSelf);
    }
}
