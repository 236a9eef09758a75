/*
 * Tests the slider, touch area and joystick with simulated touches and keys, and the gradient by
 * direct calls. UiBuild places a control on a canvas at a known rectangle, so touch points can be
 * worked out by hand. Input set on t.Input takes effect when a frame runs, so each step sets it,
 * runs frames and then checks state or the events gathered so far.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void A_slider_follows_the_finger_snaps_to_steps_and_raises_only_on_change()
    {
        using var t = new TestLoop();
        // A 1000-wide bar whose handle covers 0: the value is the finger's fraction of the width.
        var slider = UiBuild.Control<ScrollbarSlider>(UiBuild.Canvas(), "Volume", new Rect(40, 100, 1000, 60));
        slider.HandleSize = 0f;
        slider.NumberOfSteps = 5;
        var raised = new List<float>();
        slider.OnValueChanged += raised.Add;

        // The bar starts at x = 40 and five steps lie 0.25 apart. 340 is 0.3 and snaps to 0.25;
        // 360 is 0.32 and snaps there too, so nothing is raised; 420 is 0.38 and snaps to 0.5;
        // 2000 is past the end and is held at 1. The finger stays down throughout, so the drag
        // goes on outside the bar.
        foreach (var x in new[] { 340f, 360f, 420f, 2000f })
        {
            t.Input.Touch(1, new(x, 130));
            t.Frames(1);
        }
        t.Input.Lift(1);
        t.Frames(1);
        t.Input.Touch(1, new(40, 500)); // not on the bar: no drag
        t.Frames(1);
        Assert.Equal(new[] { 0.25f, 0.5f, 1f }, raised);

        // The value was 1, so this change to 0 is raised, and the next line is not as the value
        // stays the same.
        slider.Value = 0.1f;  // snaps to 0
        slider.Value = 0.05f; // still 0
        slider.SetValueWithoutNotify(0.75f);
        Assert.Equal(new[] { 0.25f, 0.5f, 1f, 0f }, raised);
        Assert.Equal(0.75f, slider.Value);
    }

    [Fact]
    public void A_touch_area_bound_to_a_side_presses_with_its_key_without_repeats()
    {
        using var t = new TestLoop();
        var area = UiBuild.Control<TouchArea>(UiBuild.Canvas(), "RedTap", new Rect(0, 0, Screen.Width, 960));
        area.Side = Side.Red;
        var events = new List<string>();
        area.Pressed += e => events.Add($"pressed:{e.FingerId}");
        area.Released += e => events.Add($"released:{e.FingerId}");

        t.Input.Press(Key.Enter); // blue's key
        t.Frames(2);
        t.Input.Press(Key.Space);
        // Holding the key for 30 frames must give a single press.
        t.Frames(30);
        Assert.True(area.IsPressed);
        t.Input.Touch(1, new(500, 500));
        t.Frames(1);
        t.Input.Release(Key.Space);
        t.Frames(1);
        Assert.True(area.IsPressed); // the finger still holds it
        t.Input.Lift(1);
        t.Frames(1);
        Assert.False(area.IsPressed);
        // The key reports as finger -1 and touch 1 as 1001. Each raises its own press and release,
        // while IsPressed lasts until both have let go.
        Assert.Equal(new[] { "pressed:-1", "pressed:1001", "released:-1", "released:1001" }, events);
    }

    [Fact]
    public void A_joystick_aims_by_a_drag_from_its_centre_clamped_to_its_radius()
    {
        using var t = new TestLoop();
        var stick = UiBuild.Control<Joystick>(UiBuild.Canvas(), "Stick", new Rect(100, 100, 200, 200)); // centre (200, 200), radius 100
        int pressed = 0, released = 0;
        stick.Pressed += _ => pressed++;
        stick.Released += _ => released++;

        // 50 above the centre over a radius of 100 gives 0.5. The next touch is 400 to the right,
        // which would be 4 and is cut to length 1.
        t.Input.Touch(1, new(200, 250));
        t.Frames(1);
        Assert.Equal(new Vector2(0, 0.5f), stick.Direction);
        t.Input.Touch(1, new(600, 200)); // far outside: still steering, clamped
        t.Frames(1);
        Assert.Equal(new Vector2(1, 0), stick.Direction);
        t.Input.Lift(1);
        t.Frames(1);
        Assert.Equal((Vector2.Zero, 1, 1), (stick.Direction, pressed, released));
    }

    [Fact]
    public void A_joystick_bound_to_a_side_follows_its_keys_until_a_finger_takes_it()
    {
        using var t = new TestLoop();
        var stick = UiBuild.Control<Joystick>(UiBuild.Canvas(), "Stick", new Rect(100, 1500, 200, 200));
        stick.Side = Side.Blue;
        int pressed = 0, released = 0;
        stick.Pressed += _ => pressed++;
        stick.Released += _ => released++;

        t.Input.Press(Key.Left);
        t.Frames(3);
        Assert.Equal((new Vector2(-1, 0), 1), (stick.Direction, pressed));
        // The centre is (200, 1600), so this touch is 50 above it. The finger's direction replaces
        // the key's instead of adding to it.
        t.Input.Touch(1, new(200, 1650)); // a finger takes over while the key is held
        t.Frames(1);
        Assert.Equal(new Vector2(0, 0.5f), stick.Direction);
        t.Input.Lift(1);
        t.Input.Release(Key.Left);
        t.Frames(2);
        // Key and finger overlapped, so the handover counts as one press and one release.
        Assert.Equal((Vector2.Zero, 1, 1), (stick.Direction, pressed, released));
    }

    [Fact]
    public void A_joystick_fed_by_aim_follows_the_sides_aim_keys_and_not_its_steering()
    {
        using var t = new TestLoop();
        var steer = UiBuild.Control<Joystick>(UiBuild.Canvas(), "Steer", new Rect(100, 100, 200, 200));
        var aim = UiBuild.Control<Joystick>(UiBuild.Canvas(), "Aim", new Rect(400, 100, 200, 200));
        // Both sticks share a side, so FedByAim alone decides which keys move which stick.
        steer.Side = aim.Side = Side.Red;
        aim.FedByAim = true;

        t.Input.Press(Key.H); // red's aim right
        t.Frames(2);
        Assert.Equal((Vector2.Zero, false, new Vector2(1, 0), true), (steer.Direction, steer.IsPressed, aim.Direction, aim.IsPressed));
        t.Input.Release(Key.H);
        t.Input.Press(Key.D);
        t.Frames(2);
        Assert.Equal((new Vector2(1, 0), true, Vector2.Zero, false), (steer.Direction, steer.IsPressed, aim.Direction, aim.IsPressed));
    }

    /// <summary>
    /// The keys are passed out of order and must be sorted by time. At 0.75 the colour is halfway
    /// between (100, 200, 100) and (200, 100, 0), that is (150, 150, 50); times before 0 or after 1
    /// take the end key's colour.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0, 0, 0)]
    [InlineData(0.25f, 50, 100, 50)]
    [InlineData(0.5f, 100, 200, 100)]
    [InlineData(0.75f, 150, 150, 50)]
    [InlineData(2f, 200, 100, 0)]
    public void A_gradient_blends_between_its_keys_and_holds_past_the_ends(float time, int r, int g, int b)
    {
        var gradient = new Gradient((1f, new Color(200, 100, 0)), (0f, new Color(0, 0, 0)), (0.5f, new Color(100, 200, 100)));
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b), gradient.Evaluate(time));
    }
}
