/*
 * Tests SoundManager alone, on a bare headless loop without the game's scene. The fixture
 * registers three clips and a player with three records, and the tests compare the clips that the
 * loop's audio lists as played, or the errors logged.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Sound;

public sealed class SoundPlayerTests
{
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The sink drops the log output, yet the errors stay readable through Loop.Log.Errors.
        /// </summary>
        public readonly EngineLoop Loop = new(new HeadlessPlatform(), 1, new Logger { Sink = (_, _) => { } });
        public readonly SoundManager Player;

        public Fixture()
        {
            // The loop is made current first, because Audio.Clip and SceneObject below are used
            // without being given one. The clips are added before they are looked up.
            Loop.MakeCurrent();
            foreach (var name in new[] { "a", "b", "c" })
                Loop.Audio.Clips.Add(name, new SoundRecipe { Name = name, Duration = 0.05f });
            // Two records share both identifier and name but differ in clip, so the clip played
            // tells which record was chosen: a for the first, b for the second.
            Player = new SceneObject("Sounds").AddComponent(new SoundManager
            {
                sounds =
                [
                    new() { sfx = SFX.Button, name = "Click", clip = Audio.Clip("a") },
                    new() { sfx = SFX.Button, name = "Click", clip = Audio.Clip("b") },
                    new() { sfx = SFX.Countdown, name = "Tick", clip = Audio.Clip("c") },
                ],
            });
        }

        public string[] Played => Loop.Audio.Played.Select(p => p.Clip).ToArray();

        public void Dispose() => Loop.Dispose();
    }

    [Fact]
    public void The_first_record_that_matches_by_identifier_or_name_is_played()
    {
        using var f = new Fixture();
        f.Player.Play(SFX.Button);
        f.Player.Play("Click");
        f.Player.Play("Tick");
        Assert.Equal(["a", "a", "c"], f.Played);
    }

    [Fact]
    public void A_missing_sound_is_reported_by_its_identifier_or_name()
    {
        using var f = new Fixture();
        f.Player.Play(SFX.Win);
        f.Player.Play("Nope");
        Assert.Equal(["There is something wrong with sound: Win!", "There is something wrong with sound: Nope!"], f.Loop.Log.Errors);
    }

    [Fact]
    public void With_sound_off_requests_are_dropped_silently_and_a_pitch_sticks_for_later_plays()
    {
        using var f = new Fixture();
        f.Player.PlayPitch(SFX.Countdown, 1.5f);
        // Asks for no pitch of its own and still has to play at 1.5.
        f.Player.Play(SFX.Countdown);
        Assert.All(f.Loop.Audio.Played, p => Assert.Equal(1.5f, p.Pitch));

        string dir = Directory.CreateTempSubdirectory("vyx-sound-").FullName;
        // The data folder and the framework are set up before the sound is switched off, a setting
        // the game keeps between launches.
        f.Loop.UseDataFolder(dir);
        Tamo.FrameworkBoot.Register(f.Loop);
        f.Player.OnDisabledSound();
        // Drops the two countdown plays from above, so the empty list below speaks only of
        // requests made with sound off.
        f.Loop.Audio.ClearPlayed();
        f.Player.Play(SFX.Button);
        // With sound on this unknown name would log an error; with sound off it must not.
        f.Player.Play("Nope");
        Assert.Empty(f.Played);
        Assert.Empty(f.Loop.Log.Errors);
        Directory.Delete(dir, recursive: true);
    }
}
