/*
 * Pins down the rules of MonoSingleton through a private subclass: who holds the Instance slot,
 * when it empties and which objects survive scene loads. Each test makes a fresh loop current
 * before it creates objects. Adding the component fills the slot at once, while an ordinary
 * Destroy takes effect at the end of a frame, so some checks need RunFrame first.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Core;

public sealed class MonoSingletonTests
{
    private sealed class Only : MonoSingleton<Only>;

    private static EngineLoop NewLoop()
    {
        var loop = new EngineLoop(new HeadlessPlatform(), 1, new Logger { Sink = (_, _) => { } });
        loop.MakeCurrent();
        return loop;
    }

    [Fact]
    public void The_slot_is_never_filled_on_demand_and_a_second_component_removes_its_own_object()
    {
        using var loop = NewLoop();
        Assert.Null(Only.Instance);

        var first = new SceneObject("First").AddComponent<Only>();
        var second = new SceneObject("Second").AddComponent<Only>();
        loop.RunFrame();
        Assert.Same(first, Only.Instance);
        // The later component takes its whole scene object with it, and the first, being on a root
        // object, has moved to the persistent scene.
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(loop.Scenes.Persistent, first.SceneObject.Scene);
    }

    [Fact]
    public void Only_a_root_object_is_kept_across_scene_loads()
    {
        using var loop = NewLoop();
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent.Transform).AddComponent<Only>();
        // A child still fills the slot; it just isn't moved, and its parent stays in its scene.
        Assert.Same(child, Only.Instance);
        Assert.NotSame(loop.Scenes.Persistent, parent.Scene);
    }

    [Fact]
    public void A_component_whose_object_is_destroyed_or_on_its_way_out_leaves_the_slot_to_the_next()
    {
        using var loop = NewLoop();
        var first = new SceneObject("First").AddComponent<Only>();
        SceneObject.Destroy(first.SceneObject);
        // Destroyed at the end of this frame: a component made now is the one kept.
        var second = new SceneObject("Second").AddComponent<Only>();
        loop.RunFrame();
        Assert.Same(second, Only.Instance);
        Assert.True(first.SceneObject.IsDestroyed);

        // DestroyNow needs no frame: the slot reads null on the next line and is free for a third
        // component.
        SceneObject.DestroyNow(second.SceneObject);
        Assert.Null(Only.Instance);
        var third = new SceneObject("Third").AddComponent<Only>();
        Assert.Same(third, Only.Instance);
    }
}
