namespace Vyx.Engine;

/// <summary>
/// Plays named procedural states on its object, in game time, in the frame step. The template adds the states and
/// the transitions; game code plays states by name or sets triggers and bools. Each frame the transitions are
/// checked in the order they were added (the first that applies wins), then the current state advances. Unknown
/// state names are logged and ignored.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private AnimatorState? _current;
    private double _time;
    private bool _ended;

    /// <summary>The state entered before the first frame, unless one was played already.</summary>
    public string? DefaultState;

    /// <summary>The name of the state playing, or null.</summary>
    public string? CurrentState => _current?.Name;

    /// <summary>Game seconds since the current state was entered.</summary>
    public float StateTime => (float)_time;

    public Animator AddState(AnimatorState state)
    {
        _states[state.Name] = state;
        return this;
    }

    public Animator AddTransition(AnimatorTransition transition)
    {
        _transitions.Add(transition);
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Enters the state from its start, even when it is the current one.</summary>
    public void Play(string name)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            Log.Warning($"Animator on '{SceneObject.Name}' has no state '{name}'.");
            return;
        }
        _current = state;
        _ended = false;
        _time = 0;
        state.OnEnter?.Invoke(SceneObject);
        if (_current == state) state.Animate?.Invoke(SceneObject, 0f);
    }

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    protected internal override void OnStart()
    {
        if (_current is null && DefaultState is not null) Play(DefaultState);
    }

    protected internal override void OnFrame()
    {
        ApplyTransitions();
        if (_current is { } state) Advance(state, Time.DeltaTime);
    }

    private void ApplyTransitions()
    {
        foreach (var tr in _transitions)
        {
            if (tr.From is not null && tr.From != CurrentState) continue;
            if (tr.BoolValue is { } wanted)
            {
                if (GetBool(tr.Parameter) != wanted || tr.To == CurrentState) continue;
            }
            else if (!_triggers.Remove(tr.Parameter))
            {
                continue;
            }
            Play(tr.To);
            return;
        }
    }

    private void Advance(AnimatorState state, float dt)
    {
        _time += dt;
        bool atEnd = !state.Loop && state.Duration > 0f && _time + 1e-6 >= state.Duration;
        float progress = state.Duration <= 0f ? 0f : atEnd ? 1f : (float)(_time / state.Duration % 1.0);
        state.Animate?.Invoke(SceneObject, progress);
        state.Update?.Invoke(SceneObject, StateTime);
        if (!atEnd || _ended || _current != state) return;
        _ended = true;
        state.OnComplete?.Invoke(SceneObject);
        if (_current == state && state.Next is not null) Play(state.Next);
    }
}
