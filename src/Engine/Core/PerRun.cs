using System.Runtime.CompilerServices;

namespace Vyx.Engine;

/// <summary>
/// A value that is static to game code but belongs to one run of the frame loop: each loop sees its own copy,
/// starting from the initial value. Singleton slots, catalogues and settings that live "for the whole run" keep
/// their state here, so two loops (a test after another, or side by side) never share it.
/// </summary>
public sealed class PerRun<T>
{
    private readonly ConditionalWeakTable<EngineLoop, Box> _values = new();
    private readonly Func<T> _initial;

    public PerRun(Func<T> initial) => _initial = initial;

    /// <summary>The current loop's value.</summary>
    public T Value
    {
        get => BoxOf(EngineLoop.Current).Value;
        set => BoxOf(EngineLoop.Current).Value = value;
    }

    private Box BoxOf(EngineLoop loop) => _values.GetValue(loop, _ => new Box(_initial()));

    private sealed class Box(T value)
    {
        public T Value = value;
    }
}
