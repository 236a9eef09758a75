/*
 * Checks which members Copier.Copy carries from one object to another, and which failures it logs.
 * The copier is not handed a loop, so each test makes its own loop current and then reads the
 * copier's messages from that loop's log.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Framework;

public sealed class CopierTests
{
    private sealed class Source
    {
        public int Level = 4;
        public string Name = "red";
        public float Speed = 2.5f;
        public int Lives { get; set; } = 3;
        public string Id { get; set; } = "s";
        [Obsolete("kept for old saves")] public int Old { get; set; } = 9;
    }

    /// <summary>
    /// Target differs from Source on purpose: Speed is an int instead of a float, and Id has no
    /// setter. Starting values differ too, so a skipped member is visible.
    /// </summary>
    private sealed class Target
    {
        public int Level = -1;
        public string Name = "";
        public int Speed = -1;
        public int Lives { get; set; }
        public string Id { get; } = "t";
        public int Old { get; set; }
    }

    [Fact]
    public void Members_are_copied_by_name_and_the_ones_that_cannot_be_written_are_logged_and_skipped()
    {
        using var loop = new EngineLoop(new HeadlessPlatform(), 1, new Logger { Sink = (_, _) => { } });
        loop.MakeCurrent();
        var to = new Target();
        Tamo.Copier.Copy(new Source(), to);

        Assert.Equal((4, "red", 3, "t", -1, 0), (to.Level, to.Name, to.Lives, to.Id, to.Speed, to.Old));
        // Only the type mismatch is logged; the read-only Id and the obsolete Old are skipped
        // silently.
        Assert.Equal(["field writting error: Speed"], loop.Log.Errors);
    }

    [Fact]
    public void Two_scene_objects_share_their_writable_settings()
    {
        using var loop = new EngineLoop(new HeadlessPlatform(), 1, new Logger { Sink = (_, _) => { } });
        loop.MakeCurrent();
        var from = new SceneObject("Puck") { Tag = "Puck", Layer = 3 };
        var to = new SceneObject("Copy");
        Tamo.Copier.Copy(from, to);
        Assert.Equal(("Puck", "Puck", 3), (to.Name, to.Tag, to.Layer));
        Assert.Empty(loop.Log.Errors);
    }
}
