/*
 * Plays money grabber from start to win, once with a scripted finger for red and once per level
 * with the bot for blue. Both tests put their steps inside the condition given to run.Until, which
 * ends when the hub reports a winner. MoneyTable gives access to the items and hands, while the
 * hub and the HUD give the scores. Items are reused after leaving play, so anything remembered
 * about one lasts only while it is active.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.MoneyGrabber;

/// <summary>Whole matches of money grabber through the shell: drags by a scripted finger, and the bot at each level.</summary>
public sealed class MoneyGrabberMatchTests
{
    private const int Finger = 1;

    [Fact]
    public void Red_drags_coins_and_notes_into_its_safe_from_the_home_list_to_fifteen()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        var shown = new List<(GamePlayer Side, int Score)>();
        run.Hub.OnEndModeGame += winners.Add;
        run.Hub.SetScoreInModeGame += (side, score) => shown.Add((side, score));
        run.PlayFromHome(MoneyGrabberTemplate.ModeName, pvp: true);
        run.PastCountdown();
        var table = new MoneyTable(run);
        Assert.True(SideControls.IsCursorEnabled(Side.Red));
        Assert.True(SideControls.IsCursorEnabled(Side.Blue));
        // The pattern fails for null as well as for a destroyed component, so either one counts as
        // no bot.
        Assert.False(table.Controller.MoneyGrabberCom is { IsDestroyed: false });

        bool sawRedPull = false;
        // Each check of this condition plays a whole drag and runs frames of its own; the 120
        // seconds bound the match, not a single drag.
        run.Until(() =>
        {
            run.Until(() => table.InPlay.Any(), 5f);
            var item = table.InPlay.First();
            var from = item.Position;
            table.Touch(Finger, from);
            // The finger needs a frame on the item before it moves, so that the grab happens where
            // the item lies.
            run.Frames(1);
            // The drag ends half a unit above the bottom edge and draws in towards the middle: an
            // item at x = 4 is led to x = 1.2.
            var to = new Vector2(from.X * 0.3f, -MoneyGrabberTemplate.HalfHeight + 0.5f);
            for (int i = 1; i <= 20 && item.SceneObject.ActiveSelf; i++)
            {
                table.Touch(Finger, Vector2.Lerp(from, to, i / 20f));
                run.Frames(1);
                sawRedPull |= table.HandsInUse.Any(h => h.LineRenderer.Color == Color.Red);
            }
            // The item trails its finger, so it may still be on its way when the steps run out.
            run.Until(() => !item.SceneObject.ActiveSelf, 3f);
            table.Lift(Finger);
            run.Frames(1);
            return winners.Count > 0;
        }, 120f);

        Assert.Equal([GamePlayer.P1], winners);
        Assert.Equal(("15", "0"), run.Hud);
        Assert.True(sawRedPull, "a hand pulling down towards red's safe shows red");
        // Coins count 1 and notes 3, shown after every item banked; the last total is held at 15.
        var steps = shown.Where(s => s.Side == GamePlayer.P1).Select(s => s.Score).Prepend(0).ToList();
        // Neighbouring totals are subtracted: 0, 1, 4 gives gains of 1 and 3.
        var gains = steps.Zip(steps.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gains[..^1], gain => Assert.True(gain is 1 or 3, $"a gain of {gain}"));
        // The cap can cut the last gain short: a note banked at 13 adds only 2, and at 14 only 1.
        Assert.InRange(gains[^1], 1, 3);
        // Each score report must come with one bank sound, whichever side it was for.
        Assert.Equal(shown.Count, run.Plays(MoneyGrabberSafeBox.BankSound));
        Assert.False(SideControls.IsCursorEnabled(Side.Red));
        Assert.False(table.Controller.TouchSystem.Enabled);
        // Money that reaches a safe after the win counts for nobody.
        table.Controller.UpdateScore(false, 3);
        Assert.Equal(0, table.Controller.bluePlayerScore);

        run.Until(() => run.Manager.gameState == GameState.HOME, 5f);
        Assert.Null(run.Loop.FindFirst<MoneyGrabberController>());
        Assert.Equal(1, GameDataHandler.Instance.ScoreP1);
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(BotState.Easy, 3f)]
    [InlineData(BotState.Normal, 2f)]
    [InlineData(BotState.Hard, 1f)]
    public void The_bot_grabs_every_new_item_within_its_catch_time_and_pulls_it_into_blues_safe(BotState level, float catchTime)
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.StartMode(MoneyGrabberTemplate.ModeName, pvp: false, level);
        run.Frames(1);
        var table = new MoneyTable(run);
        Assert.Equal(catchTime, table.Controller.MoneyGrabberCom!.catchTime);
        Assert.False(SideControls.IsCursorEnabled(Side.Blue));

        var appeared = new Dictionary<MoneyGrabberObject, float>();
        var waits = new List<float>();
        var held = new HashSet<MoneyGrabberObject>();
        run.Until(() =>
        {
            foreach (var item in table.Items.Objects)
            {
                if (!item.SceneObject.ActiveSelf)
                {
                    // The same object comes back as a new item later; keeping its old time would
                    // count the wait from its former life.
                    appeared.Remove(item);
                    held.Remove(item);
                    continue;
                }
                appeared.TryAdd(item, Time.Now);
                var hand = table.HandsInUse.FirstOrDefault(h => h.MoneyGrabberObject == item);
                // Add returns false for an item already held, so each grab is checked and timed
                // only on the frame it is first seen.
                if (hand is null || !held.Add(item)) continue;
                // A finger id of -1 marks a hand that no finger or cursor drives, which is how the
                // bot's hands show.
                Assert.Equal(-1, hand.finId);
                Assert.InRange(hand.currentPos.X, -MoneyGrabberHand.BotReachX, MoneyGrabberHand.BotReachX);
                Assert.InRange(hand.currentPos.Y, MoneyGrabberHand.BotPullY - MoneyGrabberHand.BotReachY, MoneyGrabberHand.BotPullY + MoneyGrabberHand.BotReachY);
                waits.Add(Time.Now - appeared[item]);
            }
            return winners.Count > 0;
        }, 150f);

        Assert.Equal([GamePlayer.P2], winners);
        Assert.Equal(("0", "15"), run.Hud);
        // Fifteen points at no more than 3 an item take at least five banked items.
        Assert.True(waits.Count >= 5, $"only {waits.Count} grabs");
        // The slack at both ends allows for times being read once a frame.
        Assert.All(waits, w => Assert.InRange(w, MoneyGrabberCom.MinCatchTime - 0.02f, catchTime + 0.05f));
        Assert.Empty(run.Errors);
    }
}
