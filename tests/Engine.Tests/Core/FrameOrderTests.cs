using System.Collections;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Core;

public sealed class FrameOrderTests
{
    /// <summary>Writes every step it gets to a shared journal.</summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Must be set before the component is attached to an active object, because OnCreate
        /// writes to it straight away.
        /// </summary>
        public List<string> Journal = null!;
        public string Id = "";
        private void Add(string s) => Journal.Add($"{Id}.{s}@{Time.FrameCount}");
        protected internal override void OnCreate() => Add("create");
        protected internal override void OnEnable() => Add("enable");
        protected internal override void OnDisable() => Add("disable");
        protected internal override void OnStart() => Add("start");
        protected internal override void OnFrame() => Add("frame");
        protected internal override void OnPhysicsStep() => Add("physics");
        protected internal override void OnAfterFrame() => Add("after");
        protected internal override void OnDestroy() => Add("destroy");
        public void BeginEndOfFrameRoutine() => StartRoutine(EndOfFrame());
        private IEnumerator EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Add("endofframe");
        }
    }

    /// <summary>
    /// Sets the journal and id before AddComponent, which runs OnCreate and OnEnable at once when
    /// the object is active. Under an inactive parent those calls wait, and nothing is written yet.
    /// </summary>
    private static Recorder Make(List<string> journal, string id, SceneObject? parent = null)
    {
        var o = new SceneObject(id, parent?.Transform);
        var r = new Recorder { Journal = journal, Id = id };
        o.AddComponent(r);
        return r;
    }

    [Fact]
    public void One_frame_runs_the_steps_in_order()
    {
        using var t = new TestLoop();
        var j = new List<string>();
        var a = Make(j, "a");
        a.BeginEndOfFrameRoutine();
        t.Loop.RunFrame(0.02f); // exactly one fixed step, before the component has started
        t.Loop.RunFrame(0.02f);
        // Frame 1 has no physics entry because its fixed step came before OnStart. The routine was
        // begun at frame 0, so it finishes at the end of frame 1 and leaves no second mark in
        // frame 2.
        Assert.Equal(new[]
        {
            "a.create@0", "a.enable@0", "a.start@1", "a.frame@1", "a.after@1", "a.endofframe@1",
            "a.physics@2", "a.frame@2", "a.after@2",
        }, j);
    }

    [Fact]
    public void A_component_created_during_a_frame_starts_on_the_next_frame()
    {
        using var t = new TestLoop();
        var j = new List<string>();
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        // Setting the journal after AddComponent is early enough here, since Spawner first uses it
        // in OnFrame.
        spawner.Journal = j;
        t.Frames(1);
        Assert.Contains("late.create@1", j);
        Assert.DoesNotContain(j, s => s.StartsWith("late.start@1") || s.StartsWith("late.frame@1") || s.StartsWith("late.after@1"));
        t.Frames(1);
        Assert.Contains("late.start@2", j);
        Assert.Contains("late.frame@2", j);
    }

    private sealed class Spawner : Component
    {
        public List<string> Journal = null!;
        private bool _done;
        protected internal override void OnFrame()
        {
            // Spawns once only; otherwise frame 2 would add a second "late" component and blur the
            // entries being checked.
            if (_done) return;
            _done = true;
            Make(Journal, "late");
        }
    }

    [Fact]
    public void Destruction_happens_at_the_end_of_the_frame_after_end_of_frame_routines()
    {
        using var t = new TestLoop();
        var j = new List<string>();
        var a = Make(j, "a");
        t.Frames(1);
        j.Clear();
        a.BeginEndOfFrameRoutine();
        var killer = new SceneObject("k").AddComponent<Killer>();
        killer.Target = a.SceneObject;
        t.Frames(1); // the killer starts this frame and destroys a in its first frame call
        // Physics entries are skipped because a fixed step need not fall in every frame. The first
        // other entry is a's own frame call, as a was created before the killer.
        Assert.Equal("a.frame@2", j.First(s => !s.Contains("physics")));
        // Destroying only marks the object: a still gets its after-frame call and its end-of-frame
        // routine, and is then disabled before it is destroyed.
        Assert.Equal(new[] { "a.after@2", "a.endofframe@2", "a.disable@2", "a.destroy@2" }, j.Skip(j.Count - 4));
        Assert.True(a.SceneObject.IsDestroyed);
        j.Clear();
        t.Frames(1);
        Assert.Empty(j);
    }

    private sealed class Killer : Component
    {
        public SceneObject Target = null!;
        protected internal override void OnFrame()
        {
            SceneObject.Destroy(Target);
            Assert.False(Target.IsDestroyed); // still there until the frame ends
        }
    }

    [Fact]
    public void Inactive_objects_defer_creation_until_first_activation()
    {
        using var t = new TestLoop();
        var j = new List<string>();
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = Make(j, "c", parent);
        Assert.Empty(j);
        t.Frames(2);
        Assert.Empty(j);
        parent.SetActive(true);
        // Activation runs both calls inside SetActive, so they carry the number of the last frame
        // run, 2. OnStart still waits for the next frame.
        Assert.Equal(new[] { "c.create@2", "c.enable@2" }, j);
        t.Frames(1);
        Assert.Contains("c.start@3", j);
        parent.SetActive(false);
        Assert.Equal("c.disable@3", j[^1]);
        j.Clear();
        t.Frames(1);
        Assert.Empty(j);
        // The component is switched off while its parent is inactive, so activating the parent
        // again must not bring an enable call.
        child.Enabled = false;
        parent.SetActive(true);
        Assert.Empty(j);
    }

    [Fact]
    public void Template_runs_the_creation_of_the_whole_tree_before_returning()
    {
        using var t = new TestLoop();
        var j = new List<string>();
        // The builder reads this variable each time it runs, not when the template is made. It is
        // 0 for the first instance and is raised to the journal's length before cloning, so the
        // check inside the builder fits a later run too.
        int before = 0;
        var template = new Template("Board", root =>
        {
            root.AddComponent(new Recorder { Journal = j, Id = "root" });
            var cell = new SceneObject("Cell", root.Transform);
            cell.AddComponent(new Recorder { Journal = j, Id = "cell" });
            Assert.Equal(before, j.Count); // nothing is created while the tree is being built
        });
        var board = template.Instantiate();
        // The root is created and enabled before its child, and all four calls are over when
        // Instantiate returns.
        Assert.Equal(new[] { "root.create@0", "root.enable@0", "cell.create@0", "cell.enable@0" }, j);
        Assert.Equal("Board", board.Name);
        Assert.Same(template, board.Template);
        // Moves the instance away from what the builder made, so the clone can match only if it
        // takes over the instance's own position.
        board.Transform.LocalPosition = new(3, 4, 0);
        before = j.Count;
        var copy = SceneObject.Clone(board)!;
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), copy.Transform.LocalPosition);
        Assert.NotNull(copy.Transform.Find("Cell"));
    }

    [Fact]
    public void Per_frame_calls_skip_disabled_components_and_inactive_objects()
    {
        using var t = new TestLoop();
        var j = new List<string>();
        var a = Make(j, "a");
        t.Frames(1);
        a.Enabled = false;
        // Clearing after the switch drops whatever disabling wrote, leaving only what the next
        // frame adds.
        j.Clear();
        t.Frames(1);
        Assert.DoesNotContain(j, s => s.Contains("frame"));
        a.Enabled = true;
        t.Frames(1);
        // The frame counter ran on while the component was off, so its next call is stamped 3.
        Assert.Contains("a.frame@3", j);
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_and_play_goes_on()
    {
        using var t = new TestLoop();
        var j = new List<string>();
        // Made before the good component, so the exception comes up ahead of the calls that must
        // still happen.
        new SceneObject("bad").AddComponent<Thrower>();
        Make(j, "good");
        t.Frames(2);
        Assert.Contains("good.frame@2", j);
        // One exception for each of the two frames: a component that threw is called again on the
        // next frame.
        Assert.Equal(2, t.Loop.Log.UnhandledCount);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
