using System.Collections;

namespace Vyx.Engine;

/// <summary>
/// Behaviour attached to a scene object. The frame loop calls the overridden steps at fixed moments:
/// <see cref="OnCreate"/> when the object is created (or first activated), <see cref="OnEnable"/> and
/// <see cref="OnDisable"/> as it is shown and hidden, <see cref="OnStart"/> before its first frame,
/// <see cref="OnFrame"/> each frame, <see cref="OnPhysicsStep"/> each fixed step, <see cref="OnAfterFrame"/>
/// after every frame call, and <see cref="OnDestroy"/> when it goes. Contact, trigger and collider-tap steps
/// (<see cref="OnCollisionEnter2D"/> and its kin) come from the physics worlds.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _owner;

    internal bool Created;
    internal bool Started;
    internal int CreatedInFrame;
    internal ComponentSteps Steps;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("The component is not attached.");
    internal SceneObject? SceneObjectOrNull => _owner;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _owner is { ActiveInHierarchy: true };

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner is null || IsDestroyed || !_owner.ActiveInHierarchy || !Created) return;
            if (value) SceneObject.Loop.CallEnable(this);
            else SceneObject.Loop.CallDisable(this);
        }
    }

    internal void Attach(SceneObject owner) => _owner = owner;

    // ---- steps, overridden by game code ----
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnAfterFrame() { }
    protected internal virtual void OnDestroy() { }

    // ---- contacts, triggers and taps, delivered after each physics step (or with the frame's input) ----
    // Each goes to the components of both objects (for a collider on a child of a body, also to the body's object).
    // They run outside the physics engines, so handlers may move, create, deactivate and destroy objects freely.

    /// <summary>A solid 2D collider of this object started touching another solid one: once per touch.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>The touch reported by <see cref="OnCollisionEnter2D"/> ended (also when either side left the world).</summary>
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>A 2D collider entered a trigger area of this object, or this object's collider entered one.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>The overlap reported by <see cref="OnTriggerEnter2D"/> ended (also when either side left the world).</summary>
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>A solid 3D collider of this object started touching another solid one: once per touch.</summary>
    protected internal virtual void OnCollisionEnter(Collision3D collision) { }

    /// <summary>The touch reported by <see cref="OnCollisionEnter"/> ended (also when either side left the world).</summary>
    protected internal virtual void OnCollisionExit(Collision3D collision) { }

    /// <summary>A 3D collider entered a trigger volume of this object, or this object's collider entered one.</summary>
    protected internal virtual void OnTriggerEnter(Collider3D other) { }

    /// <summary>The overlap reported by <see cref="OnTriggerEnter"/> ended (also when either side left the world).</summary>
    protected internal virtual void OnTriggerExit(Collider3D other) { }

    /// <summary>
    /// A finger went down over a collider (2D or 3D) of this object, as seen through the front-most camera that
    /// shows it there, and not over the user interface.
    /// </summary>
    protected internal virtual void OnPointerDownCollider(Touch touch) { }

    /// <summary>The finger of an earlier <see cref="OnPointerDownCollider"/> on this object was lifted, wherever it is.</summary>
    protected internal virtual void OnPointerUpCollider(Touch touch) { }

    // ---- helpers for game code ----

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Starts a timed routine on this component. It runs until its first wait before this returns.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.Loop.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => SceneObject.Loop.Routines.Stop(routine);

    public void StopAllRoutines() => SceneObject.Loop.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public Routine CallLater(float seconds, Action action) => StartRoutine(DelayedCall(seconds, action));

    private static IEnumerator DelayedCall(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    protected static void Destroy(SceneObject? obj) => SceneObject.Destroy(obj);
    protected static void Destroy(SceneObject? obj, float delay) => SceneObject.Destroy(obj, delay);

    /// <summary>Removes a single component at the end of the frame.</summary>
    protected static void Destroy(Component? component) =>
        component?.SceneObjectOrNull?.Loop.DestroyComponentAtEndOfFrame(component);

    protected static SceneObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);
}

/// <summary>Which frame steps a component type overrides (so the loop only calls those).</summary>
[Flags]
internal enum ComponentSteps
{
    None = 0,
    Frame = 1,
    PhysicsStep = 2,
    AfterFrame = 4,

    /// <summary>Hears 2D collisions (so a report is only built when someone listens).</summary>
    Collision2D = 8,

    /// <summary>Hears 3D collisions.</summary>
    Collision3D = 16,
}
