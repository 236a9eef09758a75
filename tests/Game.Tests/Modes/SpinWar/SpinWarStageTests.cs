/*
 * Checks what leaving the stage costs a top and how the match total is capped. The first test
 * throws both tops off about half a second apart and follows each one's own return; the second
 * feeds points straight to the controller, so no physics takes part. Scores are read as (red,
 * blue), and a point goes to the side that stayed on.
 */
using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.SpinWar;

/// <summary>Falling off the stage, coming back, and the points it gives.</summary>
public sealed class SpinWarStageTests
{
    private static void Throw(SceneObject top, Vector3 velocity) => top.GetComponent<RigidBody3D>()!.Velocity = velocity;

    [Fact]
    public void Two_tops_off_the_stage_at_once_each_score_for_the_other_side_and_come_back_on_their_own_clocks()
    {
        using var run = new ShellRun();
        var match = SpinWarRun.Start(run, pvp: true);
        // Tops waking up on their spots have not left the stage.
        run.Seconds(1f);
        Assert.Equal((0, 0), match.Scores);

        Throw(match.Red, new Vector3(-25f, 0f, 0f));
        run.Until(() => match.RedTop.isOutStage, 1f);
        float redOut = Time.Now;
        run.Seconds(0.5f);
        Throw(match.Blue, new Vector3(25f, 0f, 0f));
        run.Until(() => match.BlueTop.isOutStage, 1f);
        float blueOut = Time.Now;

        Assert.Equal((1, 1), match.Scores);
        Assert.Equal(("1", "1"), match.Hud);
        Assert.True(match.Red.Transform.LocalScale.X < 1f, "an out top shrinks");

        // Waits until 1.8 s after red's own fall, less the time already spent: if blue fell 0.7 s
        // after red, 1.1 s remain. Blue has then been out for at least half a second less than
        // red, so it must still be out.
        run.Seconds(redOut + 1.8f - Time.Now);
        Assert.False(match.RedTop.isOutStage);
        Assert.Equal(SpinWarTemplate.RedStart, match.Red.Transform.Position, new Vector3Near(0.05f));
        Assert.Equal(Vector3.One, match.Red.Transform.LocalScale);
        Assert.True(match.BlueTop.isOutStage);

        run.Seconds(blueOut + 1.8f - Time.Now);
        Assert.False(match.BlueTop.isOutStage);
        Assert.Equal(Vector3.One, match.Blue.Transform.LocalScale);
        run.Seconds(1f);
        Assert.Equal((1, 1), match.Scores);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Points_after_the_fourth_are_capped_and_decide_nothing_more()
    {
        using var run = new ShellRun();
        var winners = new List<GamePlayer>();
        run.Hub.OnEndModeGame += winners.Add;
        var match = SpinWarRun.Start(run, pvp: true);

        // Three points leave blue at 3 with no winner. Of the next three, the first makes it 4 and
        // ends the match and the other two are dropped, while red's late point still shows in the
        // score without changing the winner.
        for (int i = 0; i < 3; i++) match.Controller.UpdateScore(false, 1);
        Assert.Empty(winners);
        for (int i = 0; i < 3; i++) match.Controller.UpdateScore(false, 1);
        match.Controller.UpdateScore(true, 1);

        Assert.Equal((1, 4), match.Scores);
        Assert.Equal(("1", "4"), match.Hud);
        Assert.Equal([GamePlayer.P2], winners);
        Assert.Equal(1, GameDataHandler.Instance.ScoreP2);
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Physics leaves the top a little off its exact spot, so positions match within a
        /// distance.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
