/*
 * Drives the settings screen by tapping its controls by name in a headless game, then compares
 * three things: the switch objects shown, the values SoundManager and VibrateHandler report, and
 * the clicks and vibration taps given off. Open brings the screen up and has to run before a tap
 * on it. A switch is two objects of which one is active, and tapping the active one turns the
 * setting over.
 */
using Utils;

namespace Vyx.Game.Tests.Shell;

/// <summary>The settings screen's switches, buttons and what they keep.</summary>
public sealed class SettingsPanelTests
{
    private static SettingsPanel Open(ShellRun run)
    {
        run.Hub.OpenSettings?.Invoke();
        run.Frames(1);
        return run.Hub.GetComponentInChildren<SettingsPanel>()!;
    }

    /// <summary>Button clicks heard while <paramref name="act"/> runs.</summary>
    private static int Clicks(ShellRun run, Action act)
    {
        int Count() => run.Loop.Audio.Played.Count(p => p.Clip == ShellSounds.Button.Name);
        // The difference of two counts is used, so clicks from before the action don't matter.
        int before = Count();
        act();
        return Count() - before;
    }

    private static (bool AudioOn, bool AudioOff, bool VibrateOn, bool VibrateOff) Shown(SettingsPanel p) =>
        (p.audioOn!.ActiveSelf, p.audioOff!.ActiveSelf, p.vibrateOn!.ActiveSelf, p.vibrateOff!.ActiveSelf);

    [Fact]
    public void A_fresh_install_shows_sound_on_and_vibration_off()
    {
        using var run = new ShellRun();
        var panel = Open(run);
        Assert.Equal((true, false, false, true), Shown(panel));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Switching_sound_off_is_silent_and_switching_it_on_clicks_once()
    {
        using var run = new ShellRun();
        var panel = Open(run);
        // AudioOn is the object shown while sound is on, so tapping it switches sound off. No
        // click may be heard then, while the way back gives exactly one.
        Assert.Equal(0, Clicks(run, () => run.Tap("AudioOn")));
        Assert.False(SoundManager.IsSFXAlive());
        Assert.Equal((false, true), (panel.audioOn!.ActiveSelf, panel.audioOff!.ActiveSelf));

        Assert.Equal(1, Clicks(run, () => run.Tap("AudioOff")));
        Assert.True(SoundManager.IsSFXAlive());
        Assert.Equal((true, false), (panel.audioOn.ActiveSelf, panel.audioOff.ActiveSelf));
    }

    [Fact]
    public void Switching_vibration_on_taps_once_with_a_short_shake_and_switching_it_off_taps_not()
    {
        using var run = new ShellRun();
        var panel = Open(run);
        int taps = 0;
        // Counting starts here, after the screen has opened, so only taps caused by the switches
        // below are expected.
        VibrateHandler.Tapped += () => taps++;

        run.Tap("VibrateOff");
        Assert.True(VibrateHandler.IsVibrateAlive());
        Assert.Equal(1, taps);
        float widest = 0f;
        for (int i = 0; i < 18; i++)
        {
            // The offset from the origin is sampled before each of 18 frames, 0.3 seconds in all.
            // The largest must lie between 2 and 40, and the panel must rest at exactly zero
            // afterwards.
            widest = Math.Max(widest, panel.Transform.LocalPosition.Length());
            run.Frames(1);
        }
        Assert.InRange(widest, 2f, 40f);
        Assert.Equal(0f, panel.Transform.LocalPosition.Length());

        run.Tap("VibrateOn");
        Assert.False(VibrateHandler.IsVibrateAlive());
        // Still 1: the count from switching on has not grown.
        Assert.Equal(1, taps);
        Assert.Equal((false, true), (panel.vibrateOn!.ActiveSelf, panel.vibrateOff!.ActiveSelf));
    }

    [Theory]
    [InlineData("Back", false)]
    [InlineData("RateUs", true)]
    public void The_back_and_rate_buttons_click_and_only_back_closes(string button, bool staysOpen)
    {
        using var run = new ShellRun();
        var panel = Open(run);
        Assert.Equal(1, Clicks(run, () => run.Tap(button)));
        Assert.Equal(staysOpen, panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Both_settings_are_kept_across_launches()
    {
        // A folder handed to ShellRun is not deleted by its Dispose. That lets the second run read
        // what the first one kept, and leaves the deletion to this test.
        string dir = Directory.CreateTempSubdirectory("vyx-settings-").FullName;
        using (var run = new ShellRun(dir))
        {
            Open(run);
            run.Tap("AudioOn");
            run.Tap("VibrateOff");
            // Quitting is raised by hand before the run is disposed, as at the end of a real
            // launch.
            run.Loop.RaiseQuitting();
        }
        using (var run = new ShellRun(dir))
        {
            // Read straight after the boot, before the screen is opened, so the values come from
            // the folder and not from the panel.
            Assert.Equal((false, true), (SoundManager.IsSFXAlive(), VibrateHandler.IsVibrateAlive()));
            Assert.Equal((false, true, true, false), Shown(Open(run)));
        }
        ShellRun.DeleteFolder(dir);
    }
}
