/*
 * Samples tweened objects frame by frame and checks the shape of their motion: where it starts,
 * how far it goes, when it rests. Time is counted in frames of a sixtieth of a second, so the
 * limits allow for peaks and edges that fall between two frames. The later tests send touches and
 * taps to controls on a canvas and read the flags they change.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Motion;

/// <summary>The screen motion components: pops, pulses, bobs, the press animation, closing and blocking.</summary>
public sealed class ScreenMotionTests
{
    [Fact]
    public void A_panel_pops_in_with_an_overshoot_every_time_it_is_shown()
    {
        using var loop = MotionLoop.New();
        var panel = new SceneObject("Panel");
        var content = new SceneObject("Content", panel.Transform);
        panel.AddComponent(new TweenOpenPanel { goContent = content });

        for (int shown = 0; shown < 3; shown++)
        {
            // No frame has run since the panel was shown, so showing it must itself set the
            // starting scale. Without that, the full-size content would be drawn before the pop.
            Assert.Equal(new Vector3(0.8f), content.Transform.LocalScale);
            float largest = 0f;
            // Eighteen frames are 0.3 seconds, by which time the pop must have settled at 1.
            for (int f = 0; f < 18; f++)
            {
                loop.RunFrame();
                largest = Math.Max(largest, content.Transform.LocalScale.X);
            }
            Assert.True(largest > 1.01f, $"no overshoot on showing {shown}");
            Assert.Equal(1f, content.Transform.LocalScale.X, 4);
            // Hiding, running a frame and showing again restarts the pop, and the next pass checks
            // that it starts from 0.8 rather than from the settled 1.
            panel.SetActive(false);
            loop.RunFrame();
            panel.SetActive(true);
        }
    }

    [Fact]
    public void A_button_pulses_at_once_after_a_second_and_a_half_and_then_every_two_seconds()
    {
        using var loop = MotionLoop.New();
        var button = new SceneObject("Play");
        button.AddComponent<TweenButton>();
        (float From, float To)[] pulses = [(0f, 0.5f), (1.5f, 2f), (3.5f, 4f), (5.5f, 6f)];
        var seen = new bool[pulses.Length];
        const float Frame = 1f / 60f;

        // This frame counts as time zero, so the frame numbered n below stands at n / 60 seconds.
        loop.RunFrame();
        for (int frame = 1; frame < 60 * 6; frame++)
        {
            loop.RunFrame();
            float t = frame * Frame, scale = button.Transform.LocalScale.X;
            Assert.True(scale <= 1.06f && scale >= 0.88f, $"scale {scale} at {t:0.00} s");
            // A scale of 1 is rest, which is allowed at any time; only frames that show movement
            // have to fall inside a pulse.
            if (MathF.Abs(scale - 1f) < 1e-4f) continue;
            // Half a frame of slack keeps rounding from pushing an edge frame out of its window.
            // FindIndex gives -1 when no window holds t.
            int pulse = Array.FindIndex(pulses, p => t > p.From - Frame / 2 && t < p.To + Frame / 2);
            Assert.True(pulse >= 0, $"the button moved at {t:0.00} s, between pulses");
            // A pulse counts only if it moves within its first 0.1 seconds. The second must do so
            // before 1.6, so one that is missing or late fails at the end.
            if (t < pulses[pulse].From + 0.1f) seen[pulse] = true;
        }
        Assert.All(seen, Assert.True);
    }

    [Fact]
    public void Bobbing_objects_rise_to_their_own_height_and_come_back_out_of_step()
    {
        using var loop = MotionLoop.New();
        var bobs = Enumerable.Range(0, 4).Select(i => new SceneObject($"Bob{i}").AddComponent<TweenMoveYoyo>().Transform).ToArray();
        var highest = new float[bobs.Length];
        var lowest = Enumerable.Repeat(float.MaxValue, bobs.Length).ToArray();
        var firstMove = new int[bobs.Length];

        for (int frame = 1; frame <= 60 * 3; frame++)
        {
            loop.RunFrame();
            for (int i = 0; i < bobs.Length; i++)
            {
                var pos = bobs[i].LocalPosition;
                Assert.Equal(0f, pos.X);
                Assert.Equal(0f, pos.Z);
                // The bobs start at height 0, so the first second is left out; otherwise the start
                // itself would pass as the return.
                if (frame > 60) lowest[i] = Math.Min(lowest[i], pos.Y);
                highest[i] = Math.Max(highest[i], pos.Y);
                // Zero means not moved yet, and a bob that never rises keeps it and fails the
                // range check from 1 to 32.
                if (pos.Y > 0f && firstMove[i] == 0) firstMove[i] = frame;
            }
        }
        Assert.All(highest, h => Assert.InRange(h, 0.049f, 0.1001f));
        Assert.All(lowest, l => Assert.InRange(l, 0f, 0.005f));
        Assert.All(firstMove, f => Assert.InRange(f, 1, 32));
        // Delay and height are both random per object, so a difference in either is enough to show
        // they are out of step.
        Assert.True(firstMove.Distinct().Count() > 1 || highest.Distinct().Count() > 1, "all bobs move in step");
    }

    [Fact]
    public void A_pressed_button_holds_its_animation_until_the_finger_lifts()
    {
        using var loop = MotionLoop.New();
        var node = ShellLook.Node(MotionLoop.Canvas(), "Play", new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 200f));
        node.AddComponent<Button>();
        var animator = node.AddComponent<Animator>();
        node.AddComponent(new BtnPressFX { btnAnim = animator });
        var platform = (HeadlessPlatform)loop.Platform;

        platform.Script.Touch(1, new Vector2(540f, 960f));
        loop.RunFrame();
        Assert.True(animator.GetBool("holding"));
        // The lift names the same finger as the touch, and the flag drops on the frame that
        // delivers it.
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
        Assert.True(close.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_tap_blocker_starts_hidden_and_shows_on_demand()
    {
        using var loop = MotionLoop.New();
        var blocker = ShellLook.Fill(MotionLoop.Canvas(), "Blocker").AddComponent<RaycastBlocker>();
        loop.RunFrame();
        Assert.False(blocker.SceneObject.ActiveSelf);
        // The static Instance must still lead to the blocker while it is hidden, since this is how
        // other code brings it up.
        RaycastBlocker.Instance.Active(true);
        Assert.True(blocker.SceneObject.ActiveSelf);
        blocker.Active(false);
        Assert.False(blocker.SceneObject.ActiveSelf);
    }
}
