/*
 * Plays sequences in a TestLoop and reads the outcome from the transforms they move. A frame
 * advances 1/60 s, so frame counts are times: 15 frames make 0.25 s. Each test makes its loop
 * before its objects and tweens, then alternates between running frames and checking values.
 */
using System.Numerics;

namespace Vyx.Engine.Tests.Tweens;

public sealed class SequenceTests
{
    [Fact]
    public void A_looping_pulse_restarts_with_its_pause()
    {
        using var t = new TestLoop();
        var button = new SceneObject("button").Transform;
        var pulses = new List<int>();
        new Sequence()
            .AppendCallback(() => pulses.Add(Time.FrameCount))
            .Append(button.TweenScale(1.2f, 0.25f))
            .Append(button.TweenScale(1f, 0.25f))
            .AppendInterval(1.5f)
            .SetLoops(-1);
        // One round is 0.25 + 0.25 + 1.5 = 2 s. Frame 15 is the peak, frame 60 lies in the pause,
        // and frame 135 (2.25 s) is the peak of round two.
        t.Frames(15);
        Assert.Equal(1.2f, button.LocalScale.X, 4);
        t.Frames(45);
        Assert.Equal(Vector3.One, button.LocalScale);
        t.Frames(75);
        Assert.Equal(1.2f, button.LocalScale.X, 4);
        t.Frames(135);
        // Sequence time 0 falls in the first frame, then every 0.5 s pulse plus 1.5 s pause: 2 s, 4 s.
        Assert.Equal(new[] { 1, 120, 240 }, pulses);
    }

    [Fact]
    public void Appended_tweens_follow_each_other_and_joined_ones_run_together()
    {
        using var t = new TestLoop();
        var x = new SceneObject("x").Transform;
        int done = 0;
        var seq = new Sequence()
            .Append(x.TweenMove(new Vector3(1, 0, 0), 0.5f))
            .Append(x.TweenMove(new Vector3(1, 2, 0), 0.5f))
            .Join(x.TweenScale(2f, 0.5f))
            .OnComplete(() => done++);
        // The joined scale shares the second move's slot, so the length is 0.5 + 0.5. The loop
        // counts the sequence alone, not the three tweens inside it.
        Assert.Equal(1f, seq.Duration);
        Assert.Equal(1, t.Loop.Tweens.Count);
        // At 0.75 s the first move is over and the second slot is half done: Y is 1 of 2 and the
        // scale is halfway from 1 to 2.
        t.Frames(45);
        Assert.Equal(1f, x.Position.X, 4);
        Assert.Equal(1f, x.Position.Y, 4);
        Assert.Equal(1.5f, x.LocalScale.X, 4);
        t.Frames(15);
        Assert.Equal(new Vector3(1, 2, 0), x.Position);
        // Frames past the end show that OnComplete does not run again.
        t.Frames(30);
        Assert.Equal(1, done);
        Assert.Equal(0, t.Loop.Tweens.Count);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0f, 2f)]
    [InlineData(LoopType.Yoyo, 2f, 0f)]
    public void A_looping_sequence_rewinds_or_plays_back(LoopType type, float xAt1_25, float xAt1_75)
    {
        using var t = new TestLoop();
        var x = new SceneObject("x").Transform;
        var seq = new Sequence().AppendInterval(0.5f).Append(x.TweenMove(new Vector3(4, 0, 0), 0.5f)).SetLoops(2, type);
        // 0.9 s is 0.4 s into the 0.5 s move, so X is 0.8 * 4 = 3.2. At 1.25 s Restart is back in
        // the interval at 0, while Yoyo, running backwards, stands at 0.75 s of the round, which
        // is X = 2. At 1.75 s the two have swapped.
        t.Frames(54);
        Assert.Equal(3.2f, x.Position.X, 3);
        t.Frames(21);
        Assert.Equal(xAt1_25, x.Position.X, 3);
        t.Frames(30);
        Assert.Equal(xAt1_75, x.Position.X, 3);
        t.Frames(15);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void A_tween_already_in_a_sequence_cannot_join_another()
    {
        using var t = new TestLoop();
        var lines = new List<string>();
        t.Loop.Log.Sink = (_, s) => lines.Add(s);
        var x = new SceneObject("x").Transform;
        var move = x.TweenMove(Vector3.One, 1f);
        new Sequence().Append(move);
        // The second Append is refused with a warning instead of an exception, so this sequence
        // stays empty.
        var other = new Sequence().Append(move);
        Assert.Equal(0f, other.Duration);
        Assert.Single(lines, l => l.StartsWith("warning:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sequence_skips_the_tweens_of_a_destroyed_object()
    {
        using var t = new TestLoop();
        var gone = new SceneObject("gone").Transform;
        var kept = new SceneObject("kept").Transform;
        new Sequence().Append(gone.TweenMove(Vector3.One, 0.5f)).Append(kept.TweenMove(Vector3.One, 0.5f));
        // The object goes away in the middle of its own move, and the sequence must still reach
        // the second tween without an unhandled error.
        t.Frames(10);
        SceneObject.Destroy(gone.SceneObject);
        t.Frames(60);
        Assert.Equal(Vector3.One, kept.Position);
        Assert.Equal(0, t.Loop.Log.UnhandledCount);
    }
}
