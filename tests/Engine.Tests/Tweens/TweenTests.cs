/*
 * Covers single tweens: timing, delay, loops, pause, kill, punch, shake, rotation, and what
 * happens when a target is destroyed or a setter throws. Each test makes a TestLoop first, starts
 * tweens on fresh objects and steps the loop by whole frames of 1/60 s. Tweens are linear unless
 * told otherwise, so an expected position follows from the share of the duration that has passed.
 * Finished and killed tweens leave the loop, which some tests read from its count.
 */
using System.Numerics;

namespace Vyx.Engine.Tests.Tweens;

public sealed class TweenTests
{
    /// <summary>
    /// At 6 units in 1 s a tween moves 0.1 per frame and is at 3 after 30 frames.
    /// </summary>
    private static readonly Vector3 Far = new(6, 0, 0);

    private static Transform Thing(string name = "thing") => new SceneObject(name).Transform;

    /// <summary>Starts a move tween from inside its first frame, as game code does.</summary>
    private sealed class Starter : Component
    {
        public Tween? Made;
        /// <summary>
        /// The ??= makes one tween in the first OnFrame and keeps it; without it each frame would
        /// start another move.
        /// </summary>
        protected internal override void OnFrame() => Made ??= Transform.TweenMove(Far, 1f);
    }

    /// <summary>
    /// The least a fade tween needs: a component with an alpha, here starting opaque.
    /// </summary>
    private sealed class Fader : Component, IFadable
    {
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void A_move_reaches_its_target_after_its_duration_in_frames()
    {
        using var t = new TestLoop();
        var x = Thing();
        var tween = x.TweenMove(Far, 1f);
        t.Frames(30);
        Assert.Equal(3f, x.Position.X, 4);
        // Frame 59 stands at 5.9, so the tween must not end a frame early; frame 60 lands on the
        // target exactly, with no tolerance.
        t.Frames(29);
        Assert.True(x.Position.X < 6f);
        Assert.False(tween.IsComplete);
        t.Frames(1);
        Assert.Equal(Far, x.Position);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, t.Loop.Tweens.Count);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_on_the_next_one()
    {
        using var t = new TestLoop();
        var starter = new SceneObject("s").AddComponent<Starter>();
        // The tween is born inside this frame and must not also advance in it, so X is still 0.
        // The next frame gives the first step of 6/60 = 0.1.
        t.Frames(1);
        Assert.NotNull(starter.Made);
        Assert.Equal(0f, starter.Transform.Position.X);
        t.Frames(1);
        Assert.Equal(6f / 60f, starter.Transform.Position.X, 4);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_where_its_target_is()
    {
        using var t = new TestLoop();
        var x = Thing();
        x.TweenMove(Far, 1f).SetDelay(0.5f);
        // The delay lasts 30 frames and the object is moved during it. The start is read when the
        // delay ends, so halfway through the move X is 2 + (6 - 2) / 2 = 4; a start read at
        // creation would give 3.
        t.Frames(10);
        x.Position = new Vector3(2, 0, 0);
        t.Frames(20);
        Assert.Equal(2f, x.Position.X, 4);
        t.Frames(30);
        Assert.Equal(4f, x.Position.X, 4);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_but_not_unscaled_ones()
    {
        using var t = new TestLoop();
        var scaled = Thing("scaled");
        var real = Thing("real");
        scaled.TweenMove(Far, 1f);
        real.TweenMove(Far, 1f).SetUnscaled();
        // Frames still run at scale 0, but game time stands still. The scaled tween therefore has
        // its full second left when the scale returns to 1 and needs 60 more frames.
        Time.TimeScale = 0f;
        t.Frames(60);
        Assert.Equal(Vector3.Zero, scaled.Position);
        Assert.Equal(Far, real.Position);
        Time.TimeScale = 1f;
        t.Frames(60);
        Assert.Equal(Far, scaled.Position);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 4f, 0f)]
    [InlineData(LoopType.Restart, 2f, 6f)]
    public void Two_rounds_of_a_loop(LoopType type, float aThirdIntoRoundTwo, float atEnd)
    {
        using var t = new TestLoop();
        var x = Thing();
        var tween = x.TweenMove(Far, 0.5f).SetLoops(2, type);
        // A round is 30 frames. Frame 40 is 10 frames, or a third, into round two: Yoyo comes back
        // from 6 to 4, while Restart has gone from 0 to 2. After an even number of rounds Yoyo
        // ends at its start.
        t.Frames(15);
        Assert.Equal(3f, x.Position.X, 4);
        t.Frames(25);
        Assert.Equal(aThirdIntoRoundTwo, x.Position.X, 4);
        t.Frames(20);
        Assert.Equal(atEnd, x.Position.X, 4);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void OnComplete_runs_once_after_the_last_round_and_never_for_an_endless_loop()
    {
        using var t = new TestLoop();
        int finite = 0, endless = 0;
        var a = Thing("a").TweenScale(2f, 0.25f).SetLoops(3, LoopType.Yoyo).OnComplete(() => finite++);
        var b = Thing("b").TweenScale(2f, 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => endless++);
        // Three rounds are over after 0.75 s. The rest of the 10 s gives the finished tween time
        // to call back twice by mistake, and takes the endless one through about 40 rounds.
        t.Seconds(10);
        Assert.Equal(1, finite);
        Assert.True(a.IsComplete);
        Assert.Equal(0, endless);
        Assert.True(b.IsActive);
        Assert.False(b.IsComplete);
    }

    [Fact]
    public void Kill_stops_where_it_stands_and_completing_kill_jumps_to_the_end()
    {
        using var t = new TestLoop();
        var a = Thing("a");
        var b = Thing("b");
        int doneA = 0, doneB = 0;
        var ta = a.TweenMove(Far, 1f).OnComplete(() => doneA++);
        var tb = b.TweenMove(Far, 1f).OnComplete(() => doneB++);
        t.Frames(30);
        // A plain Kill leaves X at the halfway 3 and skips OnComplete. With complete: true the
        // target jumps to its end value and the callback runs once. The 60 frames that follow show
        // that neither tween moves on.
        ta.Kill();
        tb.Kill(complete: true);
        t.Frames(60);
        Assert.Equal(3f, a.Position.X, 4);
        Assert.Equal((0, 1), (doneA, doneB));
        Assert.Equal(Far, b.Position);
        Assert.False(ta.IsActive);
    }

    [Fact]
    public void A_paused_tween_holds_until_played_again()
    {
        using var t = new TestLoop();
        var x = Thing();
        var tween = x.TweenMove(Far, 1f);
        t.Frames(30);
        tween.Pause();
        // Paused frames do not count towards the duration, so the 30 frames after Play are enough
        // to finish.
        t.Frames(30);
        Assert.Equal(3f, x.Position.X, 4);
        tween.Play();
        t.Frames(30);
        Assert.Equal(Far, x.Position);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_punch_swings_around_the_start_and_ends_exactly_there(float elasticity, bool goesBelow)
    {
        using var t = new TestLoop();
        var x = Thing();
        var tween = x.TweenPunchScale(new Vector3(0.5f), 0.5f, vibrato: 4, elasticity: elasticity);
        // Both start at the resting scale of 1, so they record how far the punch goes to either
        // side of it.
        float max = 1f, min = 1f;
        // Checks each of the 30 frames of the 0.5 s punch, since the peaks lie between its ends,
        // where the scale is 1.
        for (int i = 0; i < 30; i++)
        {
            t.Frames(1);
            max = Math.Max(max, x.LocalScale.X);
            min = Math.Min(min, x.LocalScale.X);
        }
        Assert.True(max > 1.3f, $"max {max}");
        // Elasticity 1 swings back under the start, and 0 keeps the swing above it. The strength
        // of 0.5 limits the dip to about 1 - 0.5, hence the 0.49 bound below.
        Assert.Equal(goesBelow, min < 0.9f);
        Assert.True(min > 0.49f);
        Assert.Equal(Vector3.One, x.LocalScale);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_at_the_start()
    {
        using var t = new TestLoop();
        var start = new Vector3(1, 2, 3);
        var x = Thing();
        x.LocalPosition = start;
        x.TweenShakePosition(0.5f, 0.4f);
        float widest = 0f;
        for (int i = 0; i < 30; i++)
        {
            t.Frames(1);
            var offset = x.LocalPosition - start;
            // The shake moves X and Y and leaves the depth alone.
            Assert.Equal(0f, offset.Z);
            widest = Math.Max(widest, offset.Length());
        }
        // The lower bound proves that the object moved at all; the upper one is the strength of
        // 0.4 with a little room for float rounding.
        Assert.InRange(widest, 0.05f, 0.4001f);
        Assert.Equal(start, x.LocalPosition);
    }

    /// <summary>
    /// From 0 to 270 the short way is -90, so halfway is -45, read back as 315. Beyond360 keeps the
    /// full turn to 360, which is at 180 halfway; the short way there would be no turn at all.
    /// </summary>
    [Theory]
    [InlineData(270f, RotateMode.Shortest, 315f)]
    [InlineData(360f, RotateMode.Beyond360, 180f)]
    [InlineData(90f, RotateMode.Shortest, 45f)]
    public void Rotations_turn_the_way_their_mode_says(float targetZ, RotateMode mode, float halfwayZ)
    {
        using var t = new TestLoop();
        var x = Thing();
        x.TweenRotate(new Vector3(0, 0, targetZ), 1f, mode);
        t.Frames(30);
        Assert.Equal(halfwayZ, x.EulerAngles.Z, 2);
    }

    [Fact]
    public void Destroying_an_object_kills_its_tweens_and_leaves_the_others()
    {
        using var t = new TestLoop();
        var a = Thing("a");
        var b = Thing("b");
        var fader = new SceneObject("f").AddComponent<Fader>();
        var onA = a.TweenMove(Far, 1f);
        var onB = b.TweenMove(Far, 1f);
        var fade = fader.TweenFade(0f, 1f);
        float free = 0f;
        // This tween runs on two delegates and belongs to no object, so destroying objects must
        // not touch it.
        Tween.To(() => free, v => free = v, 1f, 1f);
        t.Frames(10);
        SceneObject.Destroy(a.SceneObject);
        SceneObject.Destroy(fader.SceneObject);
        // The destroyed objects' tweens are checked after one more frame, not straight after
        // Destroy.
        t.Frames(1);
        Assert.True(onA.IsKilled);
        Assert.True(fade.IsKilled);
        Assert.True(onB.IsActive);
        // KillAll returns how many tweens it ended; the one on b is its single match, and the free
        // tween goes on to reach 1.
        Assert.Equal(1, t.Loop.Tweens.KillAll(b.SceneObject));
        Assert.True(onB.IsKilled);
        t.Frames(60);
        Assert.Equal(1f, free);
    }

    [Fact]
    public void A_tween_whose_setter_throws_is_logged_and_killed_and_the_rest_go_on()
    {
        using var t = new TestLoop();
        // Created before the good tween, so its exception would stop the other if it escaped the
        // update. The error count of 1 after 60 frames shows that it is killed at its first throw
        // and not tried again.
        var bad = Tween.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        var x = Thing();
        x.TweenMove(Far, 1f);
        t.Frames(60);
        Assert.True(bad.IsKilled);
        Assert.Equal(1, t.Loop.Log.UnhandledCount);
        Assert.Equal(Far, x.Position);
    }

    [Fact]
    public void Colour_and_fade_tweens_reach_their_values()
    {
        using var t = new TestLoop();
        var colour = Color.Black;
        Tween.To(() => colour, c => colour = c, Color.White, 0.5f);
        var fader = new SceneObject("f").AddComponent<Fader>();
        var fade = fader.TweenFade(0.25f, 0.5f);
        // The fade is tied to the scene object and not to the component it was started on.
        Assert.Same(fader.SceneObject, fade.Target);
        t.Frames(30);
        Assert.Equal(Color.White, colour);
        Assert.Equal(0.25f, fader.Alpha);
    }
}
