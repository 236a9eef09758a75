using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.PingPong;

/// <summary>The bats: a finger's drag on its own half, the return and its swipe bonus, and the computer's moves.</summary>
public sealed class PingPongBatTests
{
    private const int Finger = 7;

    /// <summary>Puts a finger down behind red's bat and drags it up the screen onto the hanging serve.</summary>
    private static PingPongPlayer DragRedOntoServe(ShellRun run, PingPongScene scene, int restFrames)
    {
        var red = scene.Player("Player1");
        var from = scene.ScreenOf(red.Transform.Position + new Vector3(0f, 0f, -2.5f));
        var to = scene.ScreenOf(scene.Ball.Transform.Position + new Vector3(0f, 0f, -2.2f));
        run.Platform.Script.Touch(Finger, from);
        run.Frames(1);
        for (int i = 1; i <= 6; i++)
        {
            run.Platform.Script.Touch(Finger, Vector2.Lerp(from, to, i / 6f));
            run.Frames(1);
        }
        run.Frames(restFrames);
        // The last step onto the ball, without moving the finger any more.
        red.Transform.Position = scene.Ball.Transform.Position;
        run.Frames(2);
        return red;
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void A_finger_resting_six_frames_loses_its_swipe_bonus(int restFrames, bool bonus)
    {
        using var run = PingPongScene.Start(pvp: true);
        var scene = new PingPongScene(run);

        var red = DragRedOntoServe(run, scene, restFrames);

        float plain = red.Transform.Position.Z * -1.5f;
        Assert.True(run.Loop.Audio.WasPlayed(PingPongSound.Paddle1) || run.Loop.Audio.WasPlayed(PingPongSound.Paddle2));
        Assert.True(scene.Ball.rb.UseGravity);
        if (bonus) Assert.True(red.force > plain + 1f, $"force {red.force} against {plain}");
        else Assert.Equal(plain, red.force, 3);
        Assert.True(scene.Ball.rb.Velocity.Z > 10f);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_bat_follows_its_finger_on_its_own_half_only()
    {
        using var run = PingPongScene.Start(pvp: true);
        var scene = new PingPongScene(run);
        var red = scene.Player("Player1");
        var start = scene.ScreenOf(red.Transform.Position);

        run.Platform.Script.Touch(Finger, start);
        run.Frames(1);
        var target = new Vector3(-4f, 2f, -8f);
        run.Platform.Script.Touch(Finger, scene.ScreenOf(target));
        run.Frames(1);
        Assert.True(Vector3.Distance(target, red.Transform.Position) < 0.2f);

        // Over the middle line the ray meets blue's plane: the bat stays where it was.
        run.Platform.Script.Touch(Finger, new Vector2(540f, Screen.Height * 0.75f));
        run.Frames(1);
        Assert.True(Vector3.Distance(target, red.Transform.Position) < 0.2f);

        // A finger that goes down on blue's half is blue's, not red's.
        run.Platform.Script.Lift(Finger);
        run.Frames(1);
        var blue = scene.Player("Player2");
        var blueAt = blue.Transform.Position;
        run.Platform.Script.Touch(Finger, scene.ScreenOf(new Vector3(3f, 2f, 9f)));
        run.Frames(2);
        Assert.True(Vector3.Distance(target, red.Transform.Position) < 0.2f);
        Assert.NotEqual(blueAt, blue.Transform.Position);
    }

    [Fact]
    public void The_computer_keeps_still_through_the_countdown_and_moves_after_it()
    {
        using var run = new ShellRun();
        run.StartMode(PingPongScene.Mode, pvp: false, BotState.Hard);
        var scene = new PingPongScene(run);
        var computer = scene.Computer;
        var rest = computer.Transform.Position;

        // The countdown counts game time, which runs at 1.5 times speed here.
        run.Seconds(1.8f);
        Assert.False(computer.isStart);
        Assert.Equal(rest, computer.Transform.Position);

        run.Seconds(1f);
        Assert.True(computer.isStart);
        Assert.NotEqual(rest, computer.Transform.Position);
    }

    [Theory]
    [InlineData(BotState.Easy)]
    [InlineData(BotState.Normal)]
    [InlineData(BotState.Hard)]
    public void The_computer_serves_after_winning_a_point(BotState bot)
    {
        using var run = PingPongScene.Start(pvp: false, bot);
        var scene = new PingPongScene(run);

        scene.Ball.SetScore(toPlayer1: false);
        run.Seconds(4f / 1.5f + 0.1f);
        Assert.Equal(scene.Ball.BallInit2, scene.Ball.Transform.Position);
        for (int i = 0; i < 180 && scene.Ball.rb.Velocity.Z >= 0f; i++) run.Frames(1);

        Assert.True(scene.Ball.rb.Velocity.Z < -10f, $"serve speed {scene.Ball.rb.Velocity}");
        Assert.True(scene.Ball.rb.UseGravity);
        Assert.False(scene.Computer.isServing);
    }
}
