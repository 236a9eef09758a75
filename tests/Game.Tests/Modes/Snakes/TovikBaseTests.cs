using Vyx.Data.Scriptable;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Snakes;

/// <summary>The joystick modes' base: points counted up or down to the end of a match, and the growing pool.</summary>
public sealed class TovikBaseTests
{
    private sealed class PointsController : TovikController<PointsController>
    {
        /// <summary>
        /// Static because the template creates the controller, so a test has no instance to set up
        /// beforehand. Set it before the mode starts, since SetWinScoreAndStart reads it.
        /// </summary>
        public static bool CountUp;

        protected override void SetWinScoreAndStart()
        {
            winScore = 3;
            isIncreasePoint = CountUp;
            // Nothing else in this controller moves the game to PLAY when the countdown ends.
            VyxManager.Instance.OnEndCountdown += () => VyxManager.Instance.gameState = GameState.PLAY;
        }

        protected override void SetPvPEnviroment() { }
        protected override void SetComEnviroment() { }
        public override void SetRestart() { }
    }

    private static readonly Template PointsMode = new("Points", root =>
    {
        Camera.Create2D(5f, Color.Black, root.Transform);
        root.AddComponent<PointsController>();
    });

    [Theory]
    // Counting down from 3: three events against red end it for blue, and a fourth leaves red at 0.
    [InlineData(false, true, "3", "0", GamePlayer.P2)]
    // Counting up: blue's fourth point still shows 3.
    [InlineData(true, false, "0", "3", GamePlayer.P2)]
    public void Four_events_end_the_match_once_and_keep_the_score_in_range(bool countUp, bool red, string start, string end, GamePlayer winner)
    {
        PointsController.CountUp = countUp;
        using var run = new ShellRun(resources: r =>
        {
            var modes = r.Load<PartPrefabs>(GameResources.ModeGames)!;
            // Swaps the last mode for the points mode, so the list keeps its length and the other
            // modes keep their places.
            r.Register(GameResources.ModeGames, new PartPrefabs([.. modes.prefabs[..^1], PointsMode]));
        });
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        run.StartTestMode();
        run.PastCountdown();
        var controller = run.Loop.FindFirst<PointsController>()!;
        Assert.Equal((start, start), run.Hud);

        // The third event reaches the limit: 3, 2, 1, 0 counting down or 0, 1, 2, 3 counting up.
        // The fourth must neither move the score past it nor announce a second winner.
        for (int i = 0; i < 4; i++) controller.UpdateScore(red, 1);

        Assert.Equal([winner], winners);
        var scored = red ? run.Hud.Red : run.Hud.Blue;
        Assert.Equal(end, scored);
        Assert.Equal(int.Parse(end, System.Globalization.CultureInfo.InvariantCulture),
            red ? controller.redPlayerScore : controller.bluePlayerScore);
        Assert.Empty(run.Errors);
    }

    private sealed class CountingPool : TovikPoolObject
    {
        public readonly List<int> Prepared = [];

        /// <summary>
        /// Called with the entry's id as it is handed out, so the list shows both the order and any
        /// reuse.
        /// </summary>
        protected override void SettingObject(int id) => Prepared.Add(id);
    }

    private static readonly Template Entry = new("Entry", e => e.AddComponent<TovikObject>());

    [Fact]
    public void The_pool_grows_from_entry_zero_and_hands_entries_out_again_after_a_reset()
    {
        var loop = new EngineLoop(new HeadlessPlatform(), seed: 1, new Logger { Sink = (_, _) => { } });
        loop.MakeCurrent();
        var pool = new SceneObject("Pool").AddComponent<CountingPool>();
        var first = Entry.Instantiate(pool.Transform);
        // The first entry goes in by hand and inactive. It is free to be handed out, and the pool
        // needs it to grow from.
        first.SetActive(false);
        pool.Objects.Add(first);

        // The first call uses the entry already there; the other two find none free and each add
        // one.
        for (int i = 0; i < 3; i++) pool.ActiveObject();

        Assert.Equal(3, pool.GetCount());
        Assert.Equal([0, 1, 2], pool.Objects.Select(o => o.GetComponent<TovikObject>()!.Id));
        Assert.All(pool.Objects, o => Assert.True(o.ActiveSelf));
        Assert.All(pool.Objects, o => Assert.Same(pool.Transform, o.Transform.Parent));

        pool.ResetAllObjects();
        Assert.Equal(0, pool.GetCount());
        Assert.All(pool.Objects, o => Assert.False(o.ActiveSelf));

        pool.ActiveObject();
        // After the reset the pool takes entry 0 again instead of growing, which adds a second 0
        // to Prepared.
        Assert.Equal(3, pool.Objects.Count);
        Assert.True(first.ActiveSelf);
        Assert.Equal([0, 1, 2, 0], pool.Prepared);
        Assert.Empty(loop.Log.Errors);
    }

    [Fact]
    public void An_empty_pool_cannot_grow_and_says_so()
    {
        var loop = new EngineLoop(new HeadlessPlatform(), seed: 1, new Logger { Sink = (_, _) => { } });
        loop.MakeCurrent();
        var pool = new SceneObject("Pool").AddComponent<CountingPool>();

        // With no entry zero there is nothing to copy, so the call logs one error, prepares
        // nothing and leaves the count at 0.
        pool.ActiveObject();

        Assert.Equal(0, pool.GetCount());
        Assert.Empty(pool.Prepared);
        Assert.Single(loop.Log.Errors);
    }
}
