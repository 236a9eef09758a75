namespace Vyx.Engine;

/// <summary>
/// One named state of an <see cref="Animator"/>: a small procedural animation given by the template. While the
/// state plays, <see cref="Animate"/> gets its progress (0..1 over <see cref="Duration"/>, wrapping when it loops)
/// and <see cref="Update"/> the seconds since it was entered.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, float duration = 0f, bool loop = false)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one play; 0 for a state that holds until a transition leaves it.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    /// <summary>Poses the object at a progress in 0..1.</summary>
    public Action<SceneObject, float>? Animate { get; init; }

    /// <summary>Called each frame with the seconds since the state was entered.</summary>
    public Action<SceneObject, float>? Update { get; init; }

    public Action<SceneObject>? OnEnter { get; init; }

    /// <summary>Called when a state that does not loop reaches its end.</summary>
    public Action<SceneObject>? OnComplete { get; init; }

    /// <summary>The state entered when this one (not looping) reaches its end.</summary>
    public string? Next { get; init; }
}
