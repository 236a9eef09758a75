/*
 * Checks when routines resume, by frame number, for each kind of wait: frames, game seconds, real
 * seconds, conditions and other routines. Steps, Outer, Repeat and Chain are the routine bodies;
 * they write marks with the current frame to their Host, and the tests compare those marks after
 * running a set number of frames. A TestLoop frame lasts a sixtieth of a second, so expected
 * frames are seconds times 60, divided by the time scale for game time. Time's scale and holds are
 * changed between frames to separate game time from real time.
 */
using System.Collections;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Marks = new();
    }

    private static Host NewHost() => new SceneObject("host").AddComponent<Host>();

    /// <summary>
    /// Marks the frame before and after a single wait. The first mark is written inside
    /// StartRoutine, which runs the body up to its first yield.
    /// </summary>
    private static IEnumerator Steps(Host h, Wait wait, string name)
    {
        h.Marks.Add($"{name}:begin@{Time.FrameCount}");
        yield return wait;
        h.Marks.Add($"{name}:end@{Time.FrameCount}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once()
    {
        using var t = new TestLoop();
        var h = NewHost();
        h.StartRoutine(Steps(h, Wait.Frame, "f"));
        Assert.Equal(new[] { "f:begin@0" }, h.Marks);
        t.Frames(1);
        Assert.Equal("f:end@1", h.Marks[^1]);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.02f, 2)]
    public void Game_seconds_waits_resume_when_the_time_has_passed(float seconds, int frames)
    {
        using var t = new TestLoop();
        var h = NewHost();
        h.StartRoutine(Steps(h, Wait.Seconds(seconds), "s"));
        // Stops one frame short to show the wait has not ended early. For 0.02 s, one frame covers
        // only about 0.0167 s, so the wait ends on frame 2.
        t.Frames(frames - 1);
        Assert.Single(h.Marks);
        t.Frames(1);
        Assert.Equal($"s:end@{frames}", h.Marks[^1]);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_game_time_waits_but_not_real_time_ones()
    {
        using var t = new TestLoop();
        var h = NewHost();
        h.StartRoutine(Steps(h, Wait.Seconds(0.5f), "game"));
        h.StartRoutine(Steps(h, Wait.RealSeconds(0.5f), "real"));
        h.StartRoutine(Steps(h, Wait.Frame, "frame"));
        // Set after the waits have begun, so it also has to stop waits already running.
        Time.TimeScale = 0;
        t.Frames(120);
        Assert.Contains("real:end@30", h.Marks);
        Assert.Contains("frame:end@1", h.Marks);
        Assert.DoesNotContain(h.Marks, m => m.StartsWith("game:end"));
        Time.TimeScale = 1;
        t.Frames(30);
        // The 120 frozen frames count for nothing, and the full 30 frames of game time follow: 120
        // + 30 = 150.
        Assert.Contains("game:end@150", h.Marks);
    }

    [Fact]
    public void Holds_stop_game_time_and_sound_whatever_the_scale_and_only_the_last_release_lets_them_go()
    {
        using var t = new TestLoop();
        var h = NewHost();
        h.StartRoutine(Steps(h, Wait.Seconds(0.5f), "game"));
        h.StartRoutine(Steps(h, Wait.RealSeconds(0.5f), "real"));
        var first = Time.Hold();
        var second = Time.Hold();
        // A mode setting its scale under a hold changes the scale, not the hold.
        Time.TimeScale = 1.5f;
        t.Frames(60);
        Assert.Contains("real:end@30", h.Marks);
        Assert.DoesNotContain(h.Marks, m => m.StartsWith("game:end"));
        Assert.True(t.Loop.Audio.Paused);

        first.Release();
        // A second release of the same hold must change nothing. If it counted, it would use up
        // the other hold and time would run again.
        first.Release();
        t.Frames(30);
        Assert.True(Time.IsHeld);
        // Still zero after 90 frames, as the holds were taken before the first one.
        Assert.Equal(0f, Time.Now);
        second.Release();
        // Sound resumes with the last release itself, before another frame runs.
        Assert.False(t.Loop.Audio.Paused);
        t.Frames(20);
        // 0.5 s at a scale of 1.5 takes a third of a second, or 20 frames, after the 60 + 30 held
        // ones. The scale set under the hold is therefore in force.
        Assert.Contains("game:end@110", h.Marks);
        Assert.Equal(1.5f, Time.TimeScale);
    }

    [Fact]
    public void Time_scale_speeds_up_game_time_waits()
    {
        using var t = new TestLoop();
        var h = NewHost();
        Time.TimeScale = 2f;
        h.StartRoutine(Steps(h, Wait.Seconds(1f), "s"));
        t.Frames(30);
        Assert.Contains("s:end@30", h.Marks);
    }

    [Fact]
    public void Conditions_nested_routines_and_awaited_routines_resume_in_order()
    {
        using var t = new TestLoop();
        var h = NewHost();
        bool flag = false;
        var inner = h.StartRoutine(Steps(h, Wait.Until(() => flag), "until"));
        h.StartRoutine(Outer(h, inner));
        t.Frames(3);
        Assert.DoesNotContain(h.Marks, m => m.StartsWith("until:end"));
        flag = true;
        t.Frames(1);
        Assert.Contains("until:end@4", h.Marks);
        // The routine waiting on the inner one resumes in the same frame that the inner one ends,
        // not a frame later.
        Assert.Contains("outer:after-await@4", h.Marks);
        t.Frames(1);
        // The nested routine begins in frame 4, as soon as the await is over, and its one-frame
        // wait ends in frame 5.
        Assert.Equal("nested:end@5", h.Marks[^1]);
    }

    private static IEnumerator Outer(Host h, Routine awaited)
    {
        yield return awaited;
        h.Marks.Add($"outer:after-await@{Time.FrameCount}");
        // Yielding an enumerator runs it as a nested routine, and this one goes on when it is
        // done.
        yield return Steps(h, Wait.Frame, "nested");
    }

    [Fact]
    public void Routines_stop_one_by_one_all_at_once_and_with_their_object()
    {
        using var t = new TestLoop();
        var h = NewHost();
        var a = h.StartRoutine(Steps(h, Wait.Seconds(0.1f), "a"));
        h.StartRoutine(Steps(h, Wait.Seconds(0.1f), "b"));
        h.StopRoutine(a);
        Assert.True(a.IsDone);
        t.Frames(10);
        // Routine a was stopped before any frame, so it has only its begin mark; b ends after 0.1
        // s, which is 6 frames.
        Assert.Equal(new[] { "a:begin@0", "b:begin@0", "b:end@6" }, h.Marks);

        // Ten frames have run, so c, d and e would each end at frame 11 if left alone.
        // StopAllRoutines meets c, switching the object off and on meets d, and destroying the
        // object meets e.
        h.StartRoutine(Steps(h, Wait.Frame, "c"));
        h.StopAllRoutines();
        h.StartRoutine(Steps(h, Wait.Frame, "d"));
        h.SceneObject.SetActive(false);
        h.SceneObject.SetActive(true);
        h.StartRoutine(Steps(h, Wait.Frame, "e"));
        SceneObject.DestroyNow(h.SceneObject);
        t.Frames(3);
        Assert.DoesNotContain(h.Marks, m => m.EndsWith("end@11") || m.EndsWith("end@12"));
        Assert.Equal(0, t.Loop.Routines.Count);
    }

    [Fact]
    public void CallLater_and_delayed_destruction_count_game_time()
    {
        using var t = new TestLoop();
        var h = NewHost();
        int calls = 0;
        h.CallLater(0.5f, () => calls++);
        var doomed = new SceneObject("doomed");
        SceneObject.Destroy(doomed, 1f);
        t.Frames(29);
        Assert.Equal(0, calls);
        t.Frames(1);
        Assert.Equal(1, calls);
        Time.TimeScale = 0;
        // Half of the one-second delay has passed by now. These 100 frames at scale zero add
        // nothing, so the object goes only after 30 more at normal speed.
        t.Frames(100);
        Assert.False(doomed.IsDestroyed);
        Time.TimeScale = 1;
        t.Frames(30);
        Assert.True(doomed.IsDestroyed);
    }

    /// <summary>
    /// Takes a function so that each pass yields a newly made wait, and marks only the end, so
    /// rounding in single waits shows up as a late total.
    /// </summary>
    private static IEnumerator Repeat(Host h, int times, Func<Wait> wait)
    {
        for (int i = 0; i < times; i++) yield return wait();
        h.Marks.Add($"done@{Time.FrameCount}");
    }

    // At 60 frames a second: waits longer than a frame, shorter than a frame, real-time ones and a time scale.
    [Theory]
    [InlineData(0.02f, false, 1f, 48)]
    [InlineData(0.005f, false, 1f, 12)]
    [InlineData(0.02f, true, 1f, 48)]
    [InlineData(0.02f, false, 1.5f, 32)]
    public void Back_to_back_seconds_waits_add_up_to_their_total(float step, bool real, float scale, int frames)
    {
        using var t = new TestLoop();
        var h = NewHost();
        Time.TimeScale = scale;
        // Forty waits of 0.02 s make 0.8 s, or 48 frames. Rounding each up to whole frames would
        // take 80. With 0.005 s, several waits must end within one frame to reach 0.2 s in 12.
        h.StartRoutine(Repeat(h, 40, () => real ? Wait.RealSeconds(step) : Wait.Seconds(step)));
        t.Frames(frames - 1);
        Assert.Empty(h.Marks);
        t.Frames(1);
        Assert.Equal(new[] { $"done@{frames}" }, h.Marks);
    }

    [Fact]
    public void A_seconds_wait_after_another_kind_of_wait_counts_from_now()
    {
        using var t = new TestLoop();
        var h = NewHost();
        bool go = false;
        h.StartRoutine(Chain(h, () => go));
        t.Frames(30);
        go = true;
        t.Frames(40);
        // 0.5 s, then the condition at frame 31, then a full 0.5 s more; a zero wait still waits one frame.
        Assert.Equal(new[] { "first@30", "until@31", "second@61", "zero@62" }, h.Marks);
    }

    private static IEnumerator Chain(Host h, Func<bool> go)
    {
        yield return Wait.Seconds(0.5f);
        h.Marks.Add($"first@{Time.FrameCount}");
        // The condition breaks the run of seconds waits. Counted from the end of the first wait at
        // frame 30, the next would end at 60; counted from here, it ends at 61.
        yield return Wait.Until(go);
        h.Marks.Add($"until@{Time.FrameCount}");
        yield return Wait.Seconds(0.5f);
        h.Marks.Add($"second@{Time.FrameCount}");
        yield return Wait.Seconds(0f);
        h.Marks.Add($"zero@{Time.FrameCount}");
    }
}
