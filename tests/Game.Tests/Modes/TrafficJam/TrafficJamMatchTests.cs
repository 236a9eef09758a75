/*
 * Plays traffic jam matches to their end by its two ways of losing: sinking in the river and
 * taking a fourth barrier hit. A side's score counts the hits its own car has taken, so the higher
 * score is the worse one. Tests clear the road first, then park cars and aim a single launcher so
 * that only the chosen event can happen. The mode runs at its own time scale, so game seconds and
 * real seconds differ during a match.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.TrafficJam;

/// <summary>Whole traffic jam matches: driving into the water from the home list, and the barrier hits that lose.</summary>
public sealed class TrafficJamMatchTests
{
    [Fact]
    public void Red_driving_into_the_river_sinks_and_hands_blue_the_match_from_the_home_list()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.PlayFromHome("Traffic Jam", pvp: true);
        var match = new TrafficJamRun(run);
        Assert.Equal(TJController.PlayTimeScale, Time.TimeScale);
        run.PastCountdown();
        // Without this a barrier could hit a car on its way and upset the 0 to 0 score checked
        // below.
        match.ClearRoads();

        run.Platform.Script.Press(Key.W);
        run.Until(() => match.RedCar.IsSinking, 10f);
        run.Platform.Script.Release(Key.W);
        // Sinking adds no hit, and the match is not decided the moment it begins; the winner comes
        // later.
        Assert.Equal((0, 0), match.Scores);
        Assert.Empty(winners);

        run.Until(() => winners.Count > 0, 5f);
        Assert.Equal([GamePlayer.P2], winners);
        Assert.True(match.Red.Transform.LocalScale.X < 0.25f, "a sunk car has shrunk away");
        Assert.True(run.Loop.Audio.WasPlayed(TrafficJamTemplate.WaterSound));
        Assert.Equal(1, GameDataHandler.Instance.ScoreP2);

        run.Seconds(1.5f);
        Assert.Null(run.Loop.FindFirst<TJController>());
        // The mode's time scale must not outlast it, or the menus would run at the wrong speed.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.HOME, run.Manager.gameState);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_barrier_hit_while_the_other_car_sinks_still_shows_but_the_sinking_decides()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var match = TrafficJamRun.Start(run, pvp: true);
        match.ClearRoads();
        TrafficJamRun.Park(match.Blue, TrafficJamTemplate.BlueStart);
        match.AimLauncherAt(match.Blue, every: 0.2f);
        // Lets a barrier get close to blue before red starts to sink, so that the hit lands while
        // the sinking is still under way.
        run.Until(() => match.Root.GetComponentsInChildren<TrafficJBarrier>().Any(b => b.Transform.Position.X > -3f), 5f);

        // The middle of the river, halfway between its two edges.
        TrafficJamRun.Park(match.Red, new Vector2(0f, (TrafficJamTemplate.RiverTop + TrafficJamTemplate.RiverBottom) / 2f));
        run.Until(() => match.RedCar.IsSinking, 1f);
        run.Until(() => match.Scores.Blue > 0, 2f);
        Assert.Empty(winners);
        Assert.Equal("0", match.Hud.Red);
        // Blue's hit still reaches the HUD during the sinking, yet blue wins below because red
        // sank.
        Assert.NotEqual("0", match.Hud.Blue);

        run.Until(() => winners.Count > 0, 5f);
        Assert.Equal([GamePlayer.P2], winners);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(true, true, GamePlayer.P2)]
    [InlineData(true, false, GamePlayer.P1)]
    [InlineData(false, false, GamePlayer.P1)]
    public void The_fourth_barrier_hit_loses_half_a_real_second_later(bool pvp, bool hitRed, GamePlayer winner)
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var match = TrafficJamRun.Start(run, pvp, BotState.Hard);
        match.ClearRoads();
        var car = hitRed ? match.Red : match.Blue;
        // A bot casting no rays stays put: this test is about the count.
        match.Bot.hits = [];
        TrafficJamRun.Park(car, hitRed ? TrafficJamTemplate.RedStart : TrafficJamTemplate.BlueStart);
        match.AimLauncherAt(car, every: 1f);
        // Reads the score of the car under fire, which is its own count of hits.
        int Hits() => hitRed ? match.Scores.Red : match.Scores.Blue;

        run.Until(() => Hits() == 3, 20f);
        // Hits can push the car away, while the launcher keeps the lane it was given, so the car
        // is put back for the fourth.
        TrafficJamRun.Park(car, hitRed ? TrafficJamTemplate.RedStart : TrafficJamTemplate.BlueStart);
        run.Until(() => Hits() == 4, 10f);
        Assert.Equal(hitRed ? ("4", "0") : ("0", "4"), match.Hud);
        Assert.True(run.Loop.Audio.WasPlayed(TrafficJamTemplate.BarrierSound));

        // The result waits half a second of real time, which at this speed is three quarters of game time.
        int frames = 0;
        // The limit of 120 frames ends the loop if no winner ever comes; the range check then
        // fails.
        while (winners.Count == 0 && frames < 120)
        {
            run.Frames(1);
            frames++;
        }
        // Half a real second is 30 frames at 60 a second, with one frame of slack either way.
        Assert.InRange(frames, 29, 31);
        Assert.Equal([winner], winners);
        // Both players' input must be off once the match is decided; either one still enabled
        // fails this.
        Assert.False(match.Controller.ComInput!.Enabled || match.Controller.Player2Input!.Enabled);
        Assert.Equal(1, winner == GamePlayer.P1 ? GameDataHandler.Instance.ScoreP1 : GameDataHandler.Instance.ScoreP2);
        Assert.Empty(run.Errors);
    }
}
