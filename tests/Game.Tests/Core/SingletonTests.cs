/*
 * Compares three singleton bases, each through a small private subclass. PersistentSingleton makes
 * its instance on demand and keeps the first; Singleton also makes one on demand but answers the
 * newest; HumbleSingleton answers the newest and never makes one. Each test works in its own
 * current loop, because the components and their scene objects live there.
 */
using Tools;
using Vyx.Engine;

namespace Vyx.Game.Tests.Core;

public sealed class SingletonTests
{
    private sealed class Keeper : PersistentSingleton<Keeper>;
    private sealed class Latest : Singleton<Latest>;
    private sealed class Humble : HumbleSingleton<Humble>;

    private static EngineLoop NewLoop()
    {
        var loop = new EngineLoop(new HeadlessPlatform(), 1, new Logger { Sink = (_, _) => { } });
        loop.MakeCurrent();
        return loop;
    }

    [Fact]
    public void A_persistent_singleton_is_made_once_on_demand_and_a_second_one_removes_itself()
    {
        using var loop = NewLoop();
        var first = Keeper.Instance;
        Assert.Same(first, Keeper.Instance);

        var second = new SceneObject("Second").AddComponent<Keeper>();
        // The second component's removal is complete only after a frame has run; the slot keeps
        // the first throughout.
        loop.RunFrame();
        Assert.True(second.IsDestroyed);
        Assert.Same(first, Keeper.Instance);
        Assert.Same(loop.Scenes.Persistent, first.SceneObject.Scene);
    }

    [Fact]
    public void A_destroyed_instance_leaves_the_slot_empty()
    {
        using var loop = NewLoop();
        var first = Keeper.Instance;
        SceneObject.DestroyNow(first.SceneObject);
        // Reading Instance must not return the destroyed component, even though no frame has run
        // since.
        Assert.NotSame(first, Keeper.Instance);
    }

    [Fact]
    public void Plain_and_humble_singletons_answer_the_newest_component()
    {
        using var loop = NewLoop();
        var a = new SceneObject("A").AddComponent<Latest>();
        var b = new SceneObject("B").AddComponent<Latest>();
        var h1 = new SceneObject("H1").AddComponent<Humble>();
        var h2 = new SceneObject("H2").AddComponent<Humble>();
        // Here the older component loses the slot without being removed, the reverse of what
        // Keeper does.
        Assert.Same(b, Latest.Instance);
        Assert.Same(h2, Humble.Instance);
        Assert.NotSame(a, Latest.Instance);
        Assert.NotSame(h1, Humble.Instance);
    }

    [Fact]
    public void A_humble_singleton_is_never_made_and_its_absence_is_logged()
    {
        using var loop = NewLoop();
        Assert.Null(Humble.Instance);
        Assert.Contains("The HumbleSingleton is not found (NULL) on scene", loop.Log.Errors);
        // Asking for the missing instance logs an error and returns null, and the count of 0 shows
        // that no component was added on the way.
        Assert.Equal(0, loop.ComponentCount);
    }

    [Fact]
    public void A_plain_singleton_is_made_when_none_exists()
    {
        using var loop = NewLoop();
        var made = Latest.Instance;
        // The object made on demand is named after the component's class, and the second read
        // returns that same one.
        Assert.Equal(nameof(Latest), made.Name);
        Assert.Same(made, Latest.Instance);
    }
}
