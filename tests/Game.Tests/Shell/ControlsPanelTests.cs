/*
 * Exercises key and gamepad bindings from the controls screen down to the stored file and the
 * countdown's hints. Open reaches the panel through settings, Bind taps a row and sends it a key,
 * and KeyOf reads the result from SideControls, the same bindings the game's input uses. Tests
 * about persistence share a temporary folder between launches or write the store file before the
 * run starts, because the bindings are read at launch. Such folders are deleted in a finally
 * block, after the runs using them are disposed.
 */
using System.Text.Json;
using Vyx.Engine;

namespace Vyx.Game.Tests.Shell;

/// <summary>The controls screen: binding by scripted keys, refusals, reset, persistence, gamepads, the rollover test
/// and the countdown's hints following the bindings.</summary>
public sealed class ControlsPanelTests
{
    /// <summary>
    /// Goes through settings because the Controls button is tapped there, and that screen gets a
    /// frame to appear first. The lookup skips inactive objects, so it finds the panel only once
    /// the tap has opened it.
    /// </summary>
    private static ControlsPanel Open(ShellRun run)
    {
        run.Hub.OpenSettings?.Invoke();
        run.Frames(1);
        run.Tap("Controls");
        return run.Hub.GetComponentInChildren<ControlsPanel>()!;
    }

    /// <summary>
    /// Single makes a missing or doubled row fail the test here, not later at a misleading
    /// assertion.
    /// </summary>
    private static ControlsRow Row(ControlsPanel panel, Side side, SideAction action) =>
        panel.rows.Single(r => r.side == side && r.action == action);

    /// <summary>Chooses a row by click and presses <paramref name="key"/> as a tap inside one frame.</summary>
    private static void Bind(ShellRun run, string row, Key key)
    {
        run.Tap(row);
        // The row must already be waiting when the key goes down, so the tap on it gets a frame of
        // its own.
        run.Frames(1);
        run.Platform.Script.Tap(key);
        run.Frames(1);
    }

    /// <summary>
    /// Reads the binding itself, not the row's label, so a label that was not refreshed cannot hide
    /// or fake a change.
    /// </summary>
    private static Key KeyOf(Side side, SideAction action) => SideControls.Bindings(side)[action];

    [Fact]
    public void A_chosen_row_takes_the_next_key_swaps_within_its_side_and_keeps_it_across_launches()
    {
        var dir = Directory.CreateTempSubdirectory("vyx-controls-").FullName;
        try
        {
            using (var run = new ShellRun(dir))
            {
                var panel = Open(run);
                Bind(run, "RedUp", Key.I);
                Assert.Equal(Key.I, KeyOf(Side.Red, SideAction.Up));
                Assert.Equal("I", Row(panel, Side.Red, SideAction.Up).key!.Text);
                Assert.Null(panel.Listening);

                // S is red's down: the two actions trade keys.
                Bind(run, "RedUp", Key.S);
                Assert.Equal((Key.S, Key.I), (KeyOf(Side.Red, SideAction.Up), KeyOf(Side.Red, SideAction.Down)));
                Bind(run, "BlueAct", Key.RightShift);

                // Held, not tapped, because the direction is read while the key is down. S now
                // stands for up, so red points along +Y, where the default S would point down.
                run.Platform.Script.Press(Key.S);
                run.Frames(1);
                Assert.Equal(System.Numerics.Vector2.UnitY, SideControls.Direction(Side.Red));
                Assert.Empty(run.Errors);
            }
            // Same folder, and no key is bound in this run: whatever differs from the defaults was
            // stored by the first one.
            using (var again = new ShellRun(dir))
            {
                Assert.Equal((Key.S, Key.I), (KeyOf(Side.Red, SideAction.Up), KeyOf(Side.Red, SideAction.Down)));
                Assert.Equal(Key.RightShift, KeyOf(Side.Blue, SideAction.Act));
            }
        }
        finally { ShellRun.DeleteFolder(dir); }
    }

    /// <summary>
    /// The first two keys already belong to blue and the last two to the menus. Only a key of the
    /// row's own side is swapped; these are turned away with a message naming the reason.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, "↑ IS BLUE'S UP")]
    [InlineData(Key.Keypad6, "NUM 6 IS BLUE'S AIM RIGHT")]
    [InlineData(Key.Tab, "TAB IS FOR THE MENUS")]
    [InlineData(Key.F11, "F11 IS FOR THE MENUS")]
    public void A_key_of_the_other_side_or_of_the_menus_is_refused_and_the_row_waits_on(Key key, string message)
    {
        using var run = new ShellRun();
        var panel = Open(run);
        Bind(run, "RedLeft", key);
        Assert.Equal(message, panel.message!.Text);
        Assert.Equal(Key.A, KeyOf(Side.Red, SideAction.Left));
        Assert.Same(Row(panel, Side.Red, SideAction.Left), panel.Listening);

        // J goes in without another tap on the row, which shows the refusal left it listening.
        run.Platform.Script.Tap(Key.J);
        run.Frames(1);
        Assert.Equal(Key.J, KeyOf(Side.Red, SideAction.Left));
    }

    [Fact]
    public void Choosing_the_row_again_or_Escape_lets_a_waiting_row_be_and_Escape_then_closes_the_screen()
    {
        using var run = new ShellRun();
        var panel = Open(run);
        run.Tap("BlueDown");
        run.Tap("BlueDown"); // a mouse alone can change its mind
        Assert.Null(panel.Listening);
        Assert.Equal(ControlsPanel.Idle, panel.message!.Text);

        run.Tap("BlueDown");
        run.Frames(1);
        run.Platform.Script.Tap(Key.Escape);
        run.Frames(1);
        Assert.Null(panel.Listening);
        // Escape was spent on ending the wait: it neither became blue's down key nor closed the
        // screen.
        Assert.Equal(Key.Down, KeyOf(Side.Blue, SideAction.Down));
        Assert.True(panel.SceneObject.ActiveSelf);

        // With no row waiting, the same key now closes the panel.
        run.Platform.Script.Tap(Key.Escape);
        run.Frames(2);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_keyboard_alone_binds_a_row_and_the_focus_comes_back_to_it()
    {
        using var run = new ShellRun();
        var panel = Open(run);
        var row = Row(panel, Side.Red, SideAction.Up);
        // Focus is put on the row's button so that Space presses it as a player without a mouse
        // would.
        run.Loop.Ui.Focus(row.button!);
        run.Platform.Script.Tap(Key.Space);
        run.Frames(2);
        Assert.Same(row, panel.Listening); // the Space that chose the row is not its key
        Assert.Equal(Key.W, KeyOf(Side.Red, SideAction.Up));

        run.Platform.Script.Tap(Key.Down); // not a focus move while the row waits
        run.Frames(1);
        Assert.Equal(Key.Down, KeyOf(Side.Blue, SideAction.Down));
        // The message proves the arrow reached the waiting row as a candidate key; it was refused
        // because blue already uses it.
        Assert.Equal("↓ IS BLUE'S DOWN", panel.message!.Text);
        run.Platform.Script.Tap(Key.LeftControl);
        run.Frames(1);
        Assert.Equal(Key.LeftControl, KeyOf(Side.Red, SideAction.Up));
        // Had the arrow also moved the focus, it would now rest on another button.
        Assert.Same(row.button, run.Loop.Ui.FocusedButton);
        Assert.True(run.Loop.Ui.KeyboardNavigation);
    }

    [Fact]
    public void Reset_brings_back_every_default_and_saves_them()
    {
        using var run = new ShellRun();
        Open(run);
        Bind(run, "RedAimUp", Key.Y);
        run.Tap("Reset");
        Assert.Equal(Key.T, KeyOf(Side.Red, SideAction.AimUp));
        // Read while the run is still open, so the reset has to be on disk already and cannot wait
        // for the shutdown. The default is stored by name, not left out.
        var json = File.ReadAllText(Path.Combine(run.DataDir, KeyValueStore.FileName));
        Assert.Contains("\"controls_red_aimup\": \"T\"", json);
    }

    [Fact]
    public void Both_sides_held_keys_light_together_during_the_key_test_and_the_menus_leave_them_alone()
    {
        using var run = new ShellRun();
        var panel = Open(run);
        run.Tap("KeyTest");
        Assert.True(panel.Testing);
        // Three keys of each side, and Q, which no row uses: Q must show in the held list but
        // light no cap.
        foreach (var k in (Key[])[Key.W, Key.D, Key.Space, Key.Up, Key.Right, Key.Enter, Key.Q]) run.Platform.Script.Press(k);
        run.Frames(1);

        // A cap counts as lit when its colour differs from the resting one. Gathering them in a
        // set keeps the order of the rows out of the comparison.
        var lit = panel.rows.Where(r => r.cap!.Color != panel.capColor).Select(r => (r.side, r.action)).ToHashSet();
        Assert.Equal(
            [(Side.Red, SideAction.Up), (Side.Red, SideAction.Right), (Side.Red, SideAction.Act),
             (Side.Blue, SideAction.Up), (Side.Blue, SideAction.Right), (Side.Blue, SideAction.Act)], lit);
        Assert.Equal(panel.redColor, Row(panel, Side.Red, SideAction.Up).cap!.Color);
        // All seven keys are listed, in an order that does not follow the order of pressing: W
        // went down first but stands third.
        Assert.Equal("HELD: D  Q  W  SPACE  ENTER  ↑  →", panel.held!.Text);
        Assert.Null(run.Loop.Ui.FocusedButton); // Enter and the arrows pressed nothing
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_gamepad_the_screen_says_so_and_one_plugged_in_is_offered_at_once()
    {
        using var run = new ShellRun();
        var panel = Open(run);
        Assert.False(panel.redPad!.SceneObject.ActiveSelf);
        Assert.True(panel.redNoPad!.SceneObject.ActiveSelf);

        run.Platform.Script.Pad(0);
        run.Frames(1);
        string Label(Button b) => b.SceneObject.GetComponentInChildren<UIText>()!.Text;
        // Slots count from 0 and labels from 1: red's slot 0 reads GAMEPAD 1, and blue's slot 1,
        // with nothing plugged in, reads GAMEPAD 2.
        Assert.Equal(("GAMEPAD 1", "GAMEPAD 2 (UNPLUGGED)"), (Label(panel.redPad), Label(panel.bluePad!)));

        // Blue may take the plugged-in pad only once red lets it go.
        run.Tap("BluePad");
        // Blue steps on from slot 1, but slot 0 is red's, so it ends with no pad.
        Assert.Equal(SideBindings.NoPad, SideControls.Bindings(Side.Blue).PadSlot);
        // Red steps from slot 0 to no pad, which frees the slot for blue's next tap.
        run.Tap("RedPad");
        run.Tap("BluePad");
        Assert.Equal((SideBindings.NoPad, 0), (SideControls.Bindings(Side.Red).PadSlot, SideControls.Bindings(Side.Blue).PadSlot));

        run.Platform.Script.Unplug(0);
        run.Frames(1);
        Assert.True(panel.blueNoPad!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_binding_file_with_bad_entries_falls_back_to_the_defaults_with_one_warning_each()
    {
        var dir = Directory.CreateTempSubdirectory("vyx-controls-").FullName;
        try
        {
            var strings = new Dictionary<string, string>
            {
                ["controls_red_up"] = "Banana",        // not a key
                ["controls_red_down"] = "Escape",      // the menus'
                ["controls_red_left"] = "J",           // fine
                ["controls_blue_up"] = "K",            // bound twice
                ["controls_blue_down"] = "K",
                ["controls_blue_act"] = "3",           // a number, not a name
            };
            // Slot 9 is out of range and counts as one more bad entry beside those in the strings.
            File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName), JsonSerializer.Serialize(new
            {
                ints = new Dictionary<string, int> { ["npa"] = 1, ["controls_blue_pad"] = 9 },
                strings,
            }));
            using var run = new ShellRun(dir);
            var warnings = new List<string>();
            run.Loop.Log.DiagnosticsEnabled = true;
            run.Loop.Log.Sink = (level, text) => { if (level == LogLevel.Warning) warnings.Add(text); };
            // Loaded again by hand because the warnings of the launch came before the sink was
            // attached.
            ControlBindings.Load();

            // J survives although its neighbours are bad: each faulty entry falls back alone.
            Assert.Equal([Key.W, Key.S, Key.J], [KeyOf(Side.Red, SideAction.Up), KeyOf(Side.Red, SideAction.Down), KeyOf(Side.Red, SideAction.Left)]);
            Assert.Equal([Key.Up, Key.Down, Key.Enter], [KeyOf(Side.Blue, SideAction.Up), KeyOf(Side.Blue, SideAction.Down), KeyOf(Side.Blue, SideAction.Act)]);
            Assert.Equal(1, SideControls.Bindings(Side.Blue).PadSlot);
            // Red up, red down, blue up, blue down, blue act and the pad slot give one each. The
            // doubled K costs both of its actions their stored key, hence two.
            Assert.Equal(6, warnings.Count);
            Assert.All(warnings, w => Assert.DoesNotContain('\n', w));
            Assert.Contains(warnings, w => w.Contains("red up: 'Banana' is not a key; using W"));
            Assert.Empty(run.Errors);
        }
        finally { ShellRun.DeleteFolder(dir); }
    }

    [Fact]
    public void Stored_keys_that_clash_with_the_defaults_left_standing_give_both_sides_their_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("vyx-controls-").FullName;
        try
        {
            // Up is a valid key for red on its own, but blue has nothing stored and so keeps its
            // default Up, which makes the two sides collide.
            File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName),
                """{ "ints": { "npa": 1 }, "strings": { "controls_red_up": "Up", "controls_red_left": "J" } }""");
            using var run = new ShellRun(dir);
            Assert.Equal(Key.W, KeyOf(Side.Red, SideAction.Up));
            // J clashes with nothing, yet it is dropped too: after a collision between the sides
            // no stored key is kept.
            Assert.Equal(Key.A, KeyOf(Side.Red, SideAction.Left));
            Assert.Equal(Key.Up, KeyOf(Side.Blue, SideAction.Up));
        }
        finally { ShellRun.DeleteFolder(dir); }
    }

    /// <summary>
    /// Only key names are replaced; words such as HOLD, AIM and DRAG stay. A run of keypad keys
    /// writes NUM once, so 4, 8, 6 and 5 become NUM 4 8 6 5, while the key after the plus gets its
    /// own NUM.
    /// </summary>
    [Theory]
    [InlineData("W A S D + SPACE", Side.Red, "I J K L + L SHIFT")]
    [InlineData("HOLD SPACE, AIM A D, LET GO", Side.Red, "HOLD L SHIFT, AIM J L, LET GO")]
    [InlineData("DRAG, OR W A S D  (SPACE = FAST)", Side.Red, "DRAG, OR I J K L  (L SHIFT = FAST)")]
    [InlineData("← ↑ → ↓ + ENTER", Side.Blue, "NUM 4 8 6 5 + NUM 0")]
    public void Hints_written_with_the_default_keys_name_the_bound_ones(string hint, Side side, string shown)
    {
        using var run = new ShellRun();
        // Set directly on the bindings, past the screen and its refusals, because only the wording
        // of the hint is tested. The actions are listed in the order the default hint names them:
        // W A S D for red, and left, up, right, down for blue.
        var red = SideControls.Bindings(Side.Red);
        (red[SideAction.Up], red[SideAction.Left], red[SideAction.Down], red[SideAction.Right], red[SideAction.Act]) =
            (Key.I, Key.J, Key.K, Key.L, Key.LeftShift);
        var blue = SideControls.Bindings(Side.Blue);
        (blue[SideAction.Left], blue[SideAction.Up], blue[SideAction.Right], blue[SideAction.Down], blue[SideAction.Act]) =
            (Key.Keypad4, Key.Keypad8, Key.Keypad6, Key.Keypad5, Key.Keypad0);
        Assert.Equal(shown, ControlsHint.Bound(hint, side));
    }

    [Fact]
    public void The_countdown_shows_the_keys_just_bound()
    {
        using var run = new ShellRun();
        Open(run);
        Bind(run, "RedAct", Key.E);
        Bind(run, "BlueLeft", Key.Keypad1);
        run.Tap("Back");
        run.StartTestMode(pvp: true);
        run.Frames(2);
        var panel = run.Hub.GetComponentInChildren<CountdownPanel>()!;
        // Only the two rebound keys change; the others keep their default names, and a lone keypad
        // key carries its own NUM.
        Assert.Equal(("W A S D + E", "NUM 1 ↑ → ↓ + ENTER"), (panel.hintP1!.Text, panel.hintP2!.Text));
    }
}
