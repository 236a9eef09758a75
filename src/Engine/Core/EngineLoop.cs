using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vyx.Engine;

/// <summary>
/// The frame loop and the owner of everything in a run: objects and components, time, routines, input, the user
/// interface, tweens, drawing, sound and physics. One loop runs per thread; <see cref="Current"/> is the loop of
/// the calling thread, which is how the static facades (Time, Log, Rand, Input, ...) find it.
/// </summary>
/// <remarks>
/// One frame: (1) input, pointer events and taps on colliders; (2) fixed physics steps of 0.02 s game time
/// (per-step calls, world steps, contact callbacks); (3) before-first-frame calls; (4) per-frame calls; (5) routines;
/// (6) tweens; (7) after-frame calls; (8) drawing; (9) end-of-frame routines; (10) pending destructions, then a pending scene load.
/// </remarks>
public sealed class EngineLoop : IDisposable
{
    [ThreadStatic] private static EngineLoop? _current;
    private static readonly ConcurrentDictionary<Type, ComponentSteps> StepsByType = new();

    private readonly List<Component> _all = new();
    private readonly List<Component> _frameList = new();
    private readonly List<Component> _physicsList = new();
    private readonly List<Component> _afterList = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startSnapshot = new();
    private readonly List<Component> _pendingCreate = new();
    private readonly List<SceneObject> _toDestroy = new();
    private readonly List<(SceneObject Obj, double At)> _delayed = new();
    private readonly List<Component> _componentsToDestroy = new();
    private readonly List<IPhysicsWorld> _physicsWorlds = new();
    private readonly Action _inputStep, _pointerStep, _tweenStep, _audioStep;
    private PhysicsWorld2D? _physics2D;
    private PhysicsWorld3D? _physics3D;
    private ColliderTaps? _colliderTaps;
    private int _buildDepth;
    private bool _listsDirty;
    private bool _quitRaised;

    public EngineLoop(IPlatform platform, int seed = 0, Logger? log = null)
    {
        Platform = platform;
        Seed = seed;
        Random = new Random(seed);
        Log = log ?? new Logger();
        var previous = _current;
        _current = this;
        try
        {
            Scenes = new SceneManager();
            Routines = new RoutineRunner(this);
            Resources = new ResourceRegistry();
            Input = new InputSystem(this);
            Ui = new UiSystem(this);
            Tweens = new TweenRunner(this);
            Renderer = new RenderSystem();
            Audio = new AudioSystem(this);
            Interpolation = new PoseInterpolation(Clock);
            _inputStep = Input.BeginFrame;
            _pointerStep = Ui.DispatchPointers;
            _tweenStep = () => Tweens.Advance(Clock.DeltaTime);
            _audioStep = Audio.Update;
        }
        catch
        {
            _current = previous;
            throw;
        }
    }

    /// <summary>The loop of this thread.</summary>
    public static EngineLoop Current => _current ?? throw new InvalidOperationException("No engine loop runs on this thread.");

    internal static EngineLoop? CurrentOrNull => _current;

    public IPlatform Platform { get; }
    public int Seed { get; }
    public Random Random { get; }
    public Logger Log { get; }
    public Clock Clock { get; } = new();
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public ResourceRegistry Resources { get; }
    public InputSystem Input { get; }
    public UiSystem Ui { get; }
    public TweenRunner Tweens { get; }
    public RenderSystem Renderer { get; }
    public AudioSystem Audio { get; }

    /// <summary>Draws moving bodies between their last two fixed steps.</summary>
    public PoseInterpolation Interpolation { get; }

    /// <summary>Raised when an object is destroyed (after its components' on-destroy steps).</summary>
    public event Action<SceneObject>? ObjectDestroyed;

    /// <summary>Raised once when the run ends (window closed, quit asked for, or the process is stopping).</summary>
    public event Action? Quitting;

    /// <summary>Raised when the window gains (true) or loses (false) focus, or is minimised.</summary>
    public event Action<bool>? FocusChanged;

    private volatile bool _quitRequested;

    /// <summary>True once the run should end; may be set from a signal handler thread.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>The persistent data folder, once <see cref="UseDataFolder"/> has set it.</summary>
    public string? DataPath { get; private set; }

    /// <summary>The engine's key-value settings store in the data folder; saved when the run ends.</summary>
    public KeyValueStore Settings => _settings ?? throw new InvalidOperationException("No data folder is set.");

    private KeyValueStore? _settings;

    /// <summary>Sets the data folder (created if missing and possible) and opens the settings store in it.</summary>
    public void UseDataFolder(string folder)
    {
        var previous = _current;
        _current = this;
        try
        {
            DataPath = Path.GetFullPath(folder);
            // A folder that cannot be made leaves the run without saves, which the saves themselves report.
            try { Directory.CreateDirectory(DataPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            _settings = new KeyValueStore(DataPath);
        }
        finally
        {
            _current = previous ?? this;
        }
    }

    /// <summary>Frames per second a windowed run is paced at (the run loop waits out the rest of each frame).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Number of live components.</summary>
    public int ComponentCount => _all.Count;

    /// <summary>Makes this loop the current one of the calling thread (tests that build several loops).</summary>
    public void MakeCurrent() => _current = this;

    public void RequestQuit() => _quitRequested = true;

    /// <summary>Holds game time and sound until the returned hold is released (the shell's ad and pause cards).</summary>
    public TimeHold HoldTime() => new(this);

    /// <summary>Adds a physics world stepped in the physics step of each frame.</summary>
    public void AddPhysicsWorld(IPhysicsWorld world) => _physicsWorlds.Add(world);

    public void RemovePhysicsWorld(IPhysicsWorld world) => _physicsWorlds.Remove(world);

    public IReadOnlyList<IPhysicsWorld> PhysicsWorlds => _physicsWorlds;

    /// <summary>This loop's 2D physics world, made (and stepped from then on) the first time it is asked for.</summary>
    public PhysicsWorld2D Physics2D => _physics2D ??= AddWorld(new PhysicsWorld2D(this));

    /// <summary>This loop's 3D physics world, made (and stepped from then on) the first time it is asked for.</summary>
    public PhysicsWorld3D Physics3D => _physics3D ??= AddWorld(new PhysicsWorld3D(this));

    /// <summary>When set, the colliders' outlines are drawn over every frame.</summary>
    public ColliderOverlay? ColliderOverlay { get; set; }

    internal PhysicsWorld2D? Physics2DOrNull => _physics2D;
    internal PhysicsWorld3D? Physics3DOrNull => _physics3D;

    private T AddWorld<T>(T world) where T : IPhysicsWorld
    {
        AddPhysicsWorld(world);
        _colliderTaps ??= new ColliderTaps(this);
        return world;
    }

    // ---- the frame ----

    /// <summary>Runs one frame with the platform's frame time.</summary>
    public void RunFrame() => RunFrame(Platform.FrameDelta());

    /// <summary>Runs one frame that accounts for <paramref name="realDelta"/> real seconds.</summary>
    public void RunFrame(float realDelta)
    {
        _current = this;
        bool focus = Platform.HasFocus;
        Clock.BeginFrame(realDelta);

        Guard(_inputStep, "input");
        Guard(_pointerStep, "pointer events");
        if (_colliderTaps is not null) Guard(_colliderTaps.Dispatch, "collider taps");
        if (focus != _lastFocus) { _lastFocus = focus; RaiseFocus(focus); }

        RunPhysics();
        RunStarts();
        CallEach(_frameList, static c => c.OnFrame(), "frame");
        Routines.ResumeTimed();
        Guard(_tweenStep, "tweens");
        CallEach(_afterList, static c => c.OnAfterFrame(), "after-frame");
        Guard(_audioStep, "audio");
        Draw();
        Clock.PastDrawing = true;
        Routines.ResumeEndOfFrame();
        RunDestructions();
        Scenes.RunPending();
        if (Platform.CloseRequested) _quitRequested = true;
    }

    private bool _lastFocus = true;

    private void RaiseFocus(bool focus)
    {
        try { FocusChanged?.Invoke(focus); }
        catch (Exception e) { Vyx.Engine.Log.Exception(e, "focus handler"); }
    }

    /// <summary>Raises the quitting event once.</summary>
    public void RaiseQuitting()
    {
        if (_quitRaised) return;
        _quitRaised = true;
        _current = this;
        try { Quitting?.Invoke(); }
        catch (Exception e) { Vyx.Engine.Log.Exception(e, "quit handler"); }
        _settings?.Save();
    }

    private void RunPhysics()
    {
        int steps = 0;
        while (Clock.FixedAccumulator + 1e-9 >= Clock.FixedStep && steps < 10)
        {
            Clock.FixedAccumulator -= Clock.FixedStep;
            Clock.AdvanceFixed();
            steps++;
            Interpolation.BeginStep();
            Clock.InPhysicsStep = true;
            try
            {
                CallEach(_physicsList, static c => c.OnPhysicsStep(), "physics step");
                for (int i = 0; i < _physicsWorlds.Count; i++)
                {
                    try { _physicsWorlds[i].Step(Clock.FixedStep); }
                    catch (Exception e) { Vyx.Engine.Log.Exception(e, "physics world"); }
                }
                for (int i = 0; i < _physicsWorlds.Count; i++)
                {
                    try { _physicsWorlds[i].ReportContacts(); }
                    catch (Exception e) { Vyx.Engine.Log.Exception(e, "contact reports"); }
                }
            }
            finally
            {
                Clock.InPhysicsStep = false;
            }
        }
        if (steps == 10) Clock.FixedAccumulator = 0;
    }

    private void RunStarts()
    {
        _startSnapshot.Clear();
        _startSnapshot.AddRange(_startQueue);
        bool removed = false;
        foreach (var c in _startSnapshot)
        {
            if (c.IsDestroyed || c.Started) { removed = true; continue; }
            if (c.CreatedInFrame >= Clock.FrameCount || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            removed = true;
            try { c.OnStart(); }
            catch (Exception e) { Vyx.Engine.Log.Exception(e, $"{c.GetType().Name} start on '{SafeName(c)}'"); }
        }
        if (removed) _startQueue.RemoveAll(static c => c.IsDestroyed || c.Started);
    }

    private void CallEach(List<Component> list, Action<Component> step, string what)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try { step(c); }
            catch (Exception e) { Vyx.Engine.Log.Exception(e, $"{c.GetType().Name} {what} on '{SafeName(c)}'"); }
        }
        if (_listsDirty) CompactLists();
    }

    /// <summary>
    /// Calls <paramref name="step"/> on each created, active and enabled component of <paramref name="obj"/>, in order;
    /// an exception is logged and the next component still gets its call. Components added meanwhile wait.
    /// </summary>
    internal void CallOnObject<T>(SceneObject obj, Action<Component, T> step, T arg, string what)
    {
        var components = obj.Components;
        int n = components.Count;
        if (n == 0) return;
        var snapshot = ArrayPool<Component>.Shared.Rent(n);
        try
        {
            for (int i = 0; i < n; i++) snapshot[i] = components[i];
            for (int i = 0; i < n; i++)
            {
                var c = snapshot[i];
                if (!c.Created || !c.IsActiveAndEnabled) continue;
                try { step(c, arg); }
                catch (Exception e) { Vyx.Engine.Log.Exception(e, $"{c.GetType().Name} {what} on '{SafeName(c)}'"); }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    private void Draw()
    {
        if (!Platform.CanDraw) return;
        IGraphics g;
        try { g = Platform.BeginDraw(); }
        catch (Exception e) { Vyx.Engine.Log.Exception(e, "begin drawing"); return; }
        try { DrawFrame(g); }
        finally { Platform.EndDraw(); }
    }

    /// <summary>Saves the current frame as a PNG of the full canvas (see <see cref="IPlatform.SaveScreenshot"/>).</summary>
    public bool SaveScreenshot(string path)
    {
        MakeCurrent();
        return Platform.SaveScreenshot(path, DrawFrame);
    }

    private void DrawFrame(IGraphics g)
    {
        try
        {
            // Moving bodies are drawn between their last two fixed steps, and put back where the physics has them.
            Interpolation.Apply();
            // Under an interface that covers the whole canvas, the world would only be painted over.
            if (!Ui.CollectForDrawing()) Renderer.DrawScene(g);
            Ui.DrawCollected(g);
            ColliderOverlay?.Draw(this, g);
        }
        catch (Exception e)
        {
            Vyx.Engine.Log.Exception(e, "drawing");
        }
        finally
        {
            Interpolation.Restore();
        }
    }

    private static void Guard(Action a, string what)
    {
        try { a(); }
        catch (Exception e) { Vyx.Engine.Log.Exception(e, what); }
    }

    private static string SafeName(Component c) => c.SceneObjectOrNull?.Name ?? "(detached)";

    // ---- components ----

    internal void Register(Component c)
    {
        _all.Add(c);
        c.Steps = StepsByType.GetOrAdd(c.GetType(), FindSteps);
        if ((c.Steps & ComponentSteps.Frame) != 0) _frameList.Add(c);
        if ((c.Steps & ComponentSteps.PhysicsStep) != 0) _physicsList.Add(c);
        if ((c.Steps & ComponentSteps.AfterFrame) != 0) _afterList.Add(c);
        if (_buildDepth > 0) _pendingCreate.Add(c);
        else if (c.SceneObject.ActiveInHierarchy) Create(c);
    }

    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        while (_pendingCreate.Count > 0)
        {
            var batch = _pendingCreate.ToArray();
            _pendingCreate.Clear();
            foreach (var c in batch)
                if (!c.Created && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy) Create(c);
        }
    }

    private void Create(Component c)
    {
        c.Created = true;
        c.CreatedInFrame = Clock.FrameCount;
        _startQueue.Add(c);
        try { c.OnCreate(); }
        catch (Exception e) { Vyx.Engine.Log.Exception(e, $"{c.GetType().Name} creation on '{SafeName(c)}'"); }
        if (c.Enabled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy) CallEnable(c);
    }

    internal void CallEnable(Component c)
    {
        try { c.OnEnable(); }
        catch (Exception e) { Vyx.Engine.Log.Exception(e, $"{c.GetType().Name} enable on '{SafeName(c)}'"); }
    }

    internal void CallDisable(Component c)
    {
        try { c.OnDisable(); }
        catch (Exception e) { Vyx.Engine.Log.Exception(e, $"{c.GetType().Name} disable on '{SafeName(c)}'"); }
    }

    internal void OnComponentActivated(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Created)
        {
            if (_buildDepth == 0) Create(c);
        }
        else if (c.Enabled)
        {
            CallEnable(c);
        }
    }

    internal void OnComponentDeactivated(Component c)
    {
        if (c.IsDestroyed || !c.Created) return;
        if (c.Enabled) CallDisable(c);
        Routines.StopAll(c);
    }

    /// <summary>The first component of type T (or derived from it) on an active object, in creation order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var c in _all)
            if (c is T t && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy) return t;
        return null;
    }

    // ---- destruction ----

    internal void DestroyAtEndOfFrame(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroying) return;
        obj.IsDestroying = true;
        _toDestroy.Add(obj);
    }

    internal void DestroyAfter(SceneObject obj, float delay)
    {
        if (obj.IsDestroyed) return;
        if (delay <= 0f) { DestroyAtEndOfFrame(obj); return; }
        _delayed.Add((obj, Clock.GameTime + delay));
    }

    internal void DestroyComponentAtEndOfFrame(Component c)
    {
        if (!c.IsDestroyed && !_componentsToDestroy.Contains(c)) _componentsToDestroy.Add(c);
    }

    private void RunDestructions()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _delayed[i];
            if (obj.IsDestroyed) { _delayed.RemoveAt(i); continue; }
            if (Clock.GameTime + 1e-9 < at) continue;
            _delayed.RemoveAt(i);
            DestroyAtEndOfFrame(obj);
        }
        while (_toDestroy.Count > 0 || _componentsToDestroy.Count > 0)
        {
            var objs = _toDestroy.ToArray();
            _toDestroy.Clear();
            foreach (var o in objs) DestroyNow(o);
            var comps = _componentsToDestroy.ToArray();
            _componentsToDestroy.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
        }
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.IsDestroying = true;
        Teardown(obj);
        obj.Transform.DetachForDestroy();
        obj.Scene?.RemoveRoot(obj);
    }

    private void Teardown(SceneObject obj)
    {
        bool active = obj.ActiveInHierarchy;
        foreach (var c in obj.Components.ToArray()) EndComponent(c, active);
        obj.MarkDestroyed();
        foreach (var child in obj.Transform.Children.ToArray()) Teardown(child.SceneObject);
        try { ObjectDestroyed?.Invoke(obj); }
        catch (Exception e) { Vyx.Engine.Log.Exception(e, "destroy handler"); }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        var owner = c.SceneObject;
        EndComponent(c, owner.ActiveInHierarchy);
        owner.RemoveComponent(c);
    }

    private void EndComponent(Component c, bool active)
    {
        if (c.IsDestroyed) return;
        if (c.Created)
        {
            if (active && c.Enabled) CallDisable(c);
            try { c.OnDestroy(); }
            catch (Exception e) { Vyx.Engine.Log.Exception(e, $"{c.GetType().Name} destroy on '{SafeName(c)}'"); }
        }
        Routines.StopAll(c);
        c.IsDestroyed = true;
        _listsDirty = true;
    }

    private void CompactLists()
    {
        _listsDirty = false;
        _all.RemoveAll(static c => c.IsDestroyed);
        _frameList.RemoveAll(static c => c.IsDestroyed);
        _physicsList.RemoveAll(static c => c.IsDestroyed);
        _afterList.RemoveAll(static c => c.IsDestroyed);
    }

    private static ComponentSteps FindSteps(Type t)
    {
        var steps = ComponentSteps.None;
        if (Overrides(t, nameof(Component.OnFrame))) steps |= ComponentSteps.Frame;
        if (Overrides(t, nameof(Component.OnPhysicsStep))) steps |= ComponentSteps.PhysicsStep;
        if (Overrides(t, nameof(Component.OnAfterFrame))) steps |= ComponentSteps.AfterFrame;
        if (Overrides(t, nameof(Component.OnCollisionEnter2D), typeof(Collision2D))
            || Overrides(t, nameof(Component.OnCollisionExit2D), typeof(Collision2D))) steps |= ComponentSteps.Collision2D;
        if (Overrides(t, nameof(Component.OnCollisionEnter), typeof(Collision3D))
            || Overrides(t, nameof(Component.OnCollisionExit), typeof(Collision3D))) steps |= ComponentSteps.Collision3D;
        return steps;
    }

    private static bool Overrides(Type t, string method, params Type[] parameters)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }

    public void Dispose()
    {
        RaiseQuitting();
        Audio.Dispose();
        _physics3D?.Dispose();
        if (_current == this) _current = null;
    }
}

/// <summary>A physics world stepped by the frame loop in its physics step.</summary>
public interface IPhysicsWorld
{
    /// <summary>Advances the world by one fixed step.</summary>
    void Step(float dt);

    /// <summary>Delivers the contacts of the step, once every world has stepped.</summary>
    void ReportContacts() { }
}
