/*
 * Checks the single engine sound that both tanks switch on and off. The clip plays from the start
 * of the match and driving just changes its mute, so the tests read IsPlaying and EngineMuted
 * separately. Releasing either drive mutes it, even while the other tank is moving.
 */
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Tanks;

/// <summary>The one engine sound both tanks share.</summary>
public sealed class TanksEngineSoundTests
{
    [Theory]
    [InlineData(Key.W, Key.Up)]
    [InlineData(Key.Up, Key.W)]
    public void Letting_go_of_either_drive_mutes_the_engine_while_the_other_tank_still_drives(Key letGo, Key keptDown)
    {
        using var run = new ShellRun();
        var match = TanksRun.Start(run);
        var engine = AudioInGame.Instance!.sounds[0];
        Assert.Equal(TanksTemplate.EngineSound, engine.name);
        Assert.True(engine.audio!.IsPlaying);
        Assert.True(match.EngineMuted);

        var script = run.Platform.Script;
        script.Press(Key.W);
        script.Press(Key.Up);
        run.Frames(2);
        Assert.False(match.EngineMuted);

        script.Release(letGo);
        run.Frames(2);
        Assert.True(match.EngineMuted);
        // Exactly one tank is still driving, so the silence comes from the release and not from
        // both having stopped.
        Assert.True(match.Red.isTouch ^ match.Blue.isTouch);

        // Pressing again brings it back.
        script.Press(letGo);
        run.Frames(2);
        Assert.False(match.EngineMuted);
        script.Release(keptDown);
        run.Frames(2);
        Assert.True(match.EngineMuted);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void With_sound_switched_off_the_engine_never_runs()
    {
        using var run = new ShellRun();
        // Has to come before the match starts, because that is when the engine clip would begin to
        // play.
        SoundManager.Instance.OnDisabledSound();
        TanksRun.Start(run);
        run.Platform.Script.Press(Key.W);
        run.Frames(5);

        Assert.False(AudioInGame.Instance!.sounds[0].audio!.IsPlaying);
        Assert.Empty(run.Errors);
    }
}
