/*
 * Covers scene loading, component search, transform arithmetic, Euler angle conversion and
 * resource lookup. Most tests build small object trees inside a TestLoop and inspect them
 * directly, running a frame only where the work is put off to the frame's end. The angle test
 * needs no loop, since it uses only MathX and quaternions. AssertNear allows for rounding in
 * vector results.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Core;

public sealed class SceneTests
{
    private class Marker : Component { }
    /// <summary>
    /// Derives from Marker so that a search for the base type can be shown to find it.
    /// </summary>
    private sealed class SpecialMarker : Marker { }

    [Fact]
    public void Loading_a_scene_keeps_only_the_objects_kept_across_scenes()
    {
        using var t = new TestLoop();
        var scenes = t.Loop.Scenes;
        scenes.Register(0, "Loading", () => new SceneObject("loader"));
        scenes.Register(1, "Main", () => new SceneObject("main"));
        scenes.LoadNow(0);
        var keeper = new SceneObject("keeper");
        // Only the parent is marked to be kept, so the child survives through its place in the
        // tree.
        var child = new SceneObject("child", keeper.Transform);
        SceneObject.KeepAcrossScenes(keeper);
        var loader = scenes.ActiveScene.Roots.Single(r => r.Name == "loader");
        scenes.Load(1);
        Assert.False(loader.IsDestroyed); // loads happen at the end of the frame
        t.Frames(1);
        Assert.True(loader.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Equal(1, scenes.ActiveScene.BuildIndex);
        // Single also shows that the kept object is not listed among the new scene's roots.
        Assert.Equal("main", scenes.ActiveScene.Roots.Single().Name);
    }

    [Fact]
    public void FindFirst_returns_the_first_active_component_of_a_type_or_a_derived_type()
    {
        using var t = new TestLoop();
        // Created first and of a matching type, so only its being inactive keeps it from being the
        // answer.
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<SpecialMarker>();
        hidden.SetActive(false);
        var shown = new SceneObject("shown").AddComponent<SpecialMarker>();
        new SceneObject("later").AddComponent<Marker>();
        Assert.Same(shown, t.Loop.FindFirst<Marker>());
        SceneObject.DestroyNow(shown.SceneObject);
        Assert.Equal("later", t.Loop.FindFirst<Marker>()!.Name);
        // The hidden object still has a SpecialMarker, but an inactive one does not count, so
        // nothing is found.
        Assert.Null(t.Loop.FindFirst<SpecialMarker>());
    }

    [Fact]
    public void Transforms_compose_through_the_tree_and_keep_the_world_pose_on_reparenting()
    {
        using var t = new TestLoop();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Scale, then rotation, then position: (1, 0, 0) doubles to (2, 0, 0), turns 90 degrees to
        // (0, 2, 0) and moves to (10, 2, 0).
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        // Right is a direction, so it turns with the parent but keeps length 1 despite the scale
        // of 2.
        AssertNear(new Vector3(0, 1, 0), child.Transform.Right);
        child.Transform.SetParent(null);
        AssertNear(new Vector3(10, 2, 0), child.Transform.Position);
        // With no parent left, the local scale has to take over the parent's factor of 2.
        AssertNear(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Equal(90f, child.Transform.EulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(20, 45, 0)]
    [InlineData(-30, 120, 75)]
    [InlineData(10, 200, 350)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = MathX.ToEuler(MathX.FromEuler(x, y, z));
        var q1 = MathX.FromEuler(x, y, z);
        var q2 = MathX.FromEuler(back);
        // Compares rotations, not angles, since different angles can give the same turn, such as
        // 350 and -10 degrees. The absolute value is needed because q and -q are the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void A_missing_resource_is_logged_and_loads_as_nothing()
    {
        using var t = new TestLoop();
        var messages = new List<string>();
        t.Loop.Log.Sink = (_, s) => messages.Add(s);
        t.Loop.Resources.Register("Panels", new List<Template>());
        // An empty list that was registered still loads as an object; only an unregistered name
        // gives null and a log line.
        Assert.NotNull(Resources.Load<List<Template>>("Panels"));
        Assert.Null(Resources.Load<List<Template>>("ModeGames"));
        Assert.Contains(messages, m => m.Contains("ModeGames"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
