/*
 * Checks the animator's states, transitions and timing with one small set-up shared by the tests.
 * Build returns the animator with a Counts object that the state callbacks write to. Tests set
 * triggers or bools, run frames of 1/60 s, and read the current state. Triggers and bools take
 * effect in the next frame, while Play acts at once.
 */
namespace Vyx.Engine.Tests.Tweens;

public sealed class AnimatorTests
{
    private sealed class Counts
    {
        public int JumpEntered, JumpDone;
        public int RunEntered;
        public float JumpProgress;
    }

    /// <summary>
    /// Jump lasts 0.5 s and goes on to Idle. A transition without a from state can start in any
    /// state: jump and running = true have none, while land needs Jump and running = false needs
    /// Run.
    /// </summary>
    private static (Animator Animator, Counts Counts) Build()
    {
        var counts = new Counts();
        var anim = new SceneObject("hero").AddComponent<Animator>();
        anim.DefaultState = "Idle";
        anim.AddState(new AnimatorState("Idle", 1f, loop: true))
            .AddState(new AnimatorState("Jump", 0.5f)
            {
                Next = "Idle",
                OnEnter = _ => counts.JumpEntered++,
                OnComplete = _ => counts.JumpDone++,
                Animate = (_, p) => counts.JumpProgress = p,
            })
            .AddState(new AnimatorState("Run") { OnEnter = _ => counts.RunEntered++ })
            .AddTransition(AnimatorTransition.OnTrigger("jump", "Jump"))
            .AddTransition(AnimatorTransition.OnTrigger("land", "Idle", from: "Jump"))
            .AddTransition(AnimatorTransition.OnBool("running", true, "Run"))
            .AddTransition(AnimatorTransition.OnBool("running", false, "Idle", from: "Run"));
        return (anim, counts);
    }

    [Fact]
    public void A_trigger_plays_its_state_which_goes_on_to_the_next_when_it_ends()
    {
        using var t = new TestLoop();
        var (anim, counts) = Build();
        t.Frames(1);
        Assert.Equal("Idle", anim.CurrentState);
        anim.SetTrigger("jump");
        t.Frames(1);
        Assert.Equal("Jump", anim.CurrentState);
        // Jump's 0.5 s is 30 frames, counting the one that entered it: 1 + 28 = 29 is still Jump,
        // and the next frame ends it with a progress of exactly 1.
        t.Frames(28);
        Assert.Equal("Jump", anim.CurrentState);
        t.Frames(1);
        Assert.Equal("Idle", anim.CurrentState);
        Assert.Equal((1, 1, 1f), (counts.JumpEntered, counts.JumpDone, counts.JumpProgress));
    }

    [Fact]
    public void Bool_transitions_enter_their_state_once_and_leave_it_when_the_bool_changes()
    {
        using var t = new TestLoop();
        var (anim, counts) = Build();
        anim.SetBool("running", true);
        // The bool stays true for ten frames, but a state that is already current must not be
        // entered again.
        t.Frames(10);
        Assert.Equal("Run", anim.CurrentState);
        Assert.True(anim.GetBool("running"));
        Assert.Equal(1, counts.RunEntered);
        anim.SetBool("running", false);
        t.Frames(1);
        Assert.Equal("Idle", anim.CurrentState);
        Assert.False(anim.GetBool("never set"));
    }

    [Fact]
    public void A_trigger_waits_for_its_state_and_a_reset_clears_it()
    {
        using var t = new TestLoop();
        var (anim, _) = Build();
        // land applies from Jump alone, so it stays pending in Idle. Once jump has been taken, the
        // next frame uses up the waiting land, one transition a frame.
        anim.SetTrigger("land");
        t.Frames(5);
        Assert.Equal("Idle", anim.CurrentState);
        anim.SetTrigger("jump");
        t.Frames(1);
        Assert.Equal("Jump", anim.CurrentState);
        t.Frames(1);
        Assert.Equal("Idle", anim.CurrentState);

        anim.SetTrigger("land");
        anim.ResetTrigger("land");
        anim.SetTrigger("jump");
        // A land still pending would have led back to Idle in the second frame.
        t.Frames(2);
        Assert.Equal("Jump", anim.CurrentState);
    }

    [Fact]
    public void Play_restarts_a_state_runs_in_game_time_and_ignores_unknown_names()
    {
        using var t = new TestLoop();
        var lines = new List<string>();
        t.Loop.Log.Sink = (_, s) => lines.Add(s);
        var (anim, counts) = Build();
        t.Frames(1);
        anim.Play("Jump");
        t.Frames(10);
        anim.Play("Jump");
        // Checked before any frame runs: Play enters the state again and sets its time to 0 even
        // though Jump was already playing.
        Assert.Equal((2, 0f), (counts.JumpEntered, anim.StateTime));
        Time.TimeScale = 0f;
        // A full second of frames is twice Jump's length, yet no game time passes and the state
        // holds.
        t.Frames(60);
        Assert.Equal("Jump", anim.CurrentState);
        anim.Play("Nope");
        Assert.Equal("Jump", anim.CurrentState);
        Assert.Contains(lines, l => l.Contains("'Nope'", StringComparison.Ordinal));
    }
}
