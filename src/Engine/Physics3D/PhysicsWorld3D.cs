using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vyx.Engine;

/// <summary>
/// The 3D physics world of one loop (<see cref="EngineLoop.Physics3D"/>). Each fixed step it moves bodies whose
/// transforms were moved, steps the engine, moves the objects of moving bodies, and (once every world has stepped)
/// reports the contacts and trigger overlaps that began or ended, outside the engine, to both objects.
/// </summary>
public sealed class PhysicsWorld3D : IPhysicsWorld, IDisposable
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly EngineLoop _loop;
    private readonly World _world;
    private readonly List<BodyProxy3D> _proxies = new();
    private readonly List<Collider3D> _rehome = new();
    private readonly Dictionary<ulong, Collider3D> _byShape = new();
    private readonly ContactLedger<Collider3D> _ledger = new();
    private readonly HashSet<ArbiterKey> _arbiters = new();
    private readonly List<ArbiterKey> _staleArbiters = new();
    private readonly HashSet<(Collider3D, Collider3D)> _overlaps = new(UnorderedPairComparer<Collider3D>.Instance);
    private readonly HashSet<(Collider3D, Collider3D)> _overlapsSeen = new(UnorderedPairComparer<Collider3D>.Instance);
    private readonly List<(Collider3D, Collider3D)> _endedOverlaps = new();
    private readonly Action<Arbiter> _onBegin, _onEnd;
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private int _rayMask;

    private static readonly Action<Component, Collision3D> CollisionEnter = static (c, e) => c.OnCollisionEnter(e);
    private static readonly Action<Component, Collision3D> CollisionExit = static (c, e) => c.OnCollisionExit(e);
    private static readonly Action<Component, Collider3D> TriggerEnter = static (c, o) => c.OnTriggerEnter(o);
    private static readonly Action<Component, Collider3D> TriggerExit = static (c, o) => c.OnTriggerExit(o);

    internal PhysicsWorld3D(EngineLoop loop)
    {
        _loop = loop;
        _world = new World { Gravity = DefaultGravity.ToJitter() };
        _world.NarrowPhaseFilter = new TriggerFilter3D(this);
        _onBegin = OnBeginCollide;
        _onEnd = OnEndCollide;
        _rayFilter = proxy =>
            proxy is RigidBodyShape s && _byShape.TryGetValue(s.ShapeId, out var c) && LayerMasks.Contains(_rayMask, c);
    }

    /// <summary>The world's gravity; a mode may change it and <see cref="ResetGravity"/> puts it back.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Puts gravity back to <see cref="DefaultGravity"/>, (0, -9.81, 0).</summary>
    public void ResetGravity() => Gravity = DefaultGravity;

    /// <summary>Bodies in the world: one per active rigid body and one per active collider without a body.</summary>
    public int BodyCount => _proxies.Count;

    internal IReadOnlyList<BodyProxy3D> Proxies => _proxies;

    /// <summary>Pairs of colliders touching or overlapping now.</summary>
    public int TouchingPairs => _ledger.TouchingPairs;

    public void Step(float dt)
    {
        SyncTransforms();
        _world.Step(dt, multiThread: false);
        UpdateOverlaps();
        MoveObjects();
    }

    /// <summary>Frees the engine's memory; the loop does this when it is disposed.</summary>
    public void Dispose() => _world.Dispose();

    public void ReportContacts()
    {
        var pending = _ledger.Pending;
        for (int i = 0; i < pending.Count; i++) Deliver(pending[i]);
        pending.Clear();
    }

    // ---- queries ----

    /// <summary>The first collider on <paramref name="layerMask"/> along a ray (trigger volumes too).</summary>
    public RaycastHit3D Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = ~0)
    {
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return default;
        SyncTransforms();
        var dir = Vector3.Normalize(direction);
        _rayMask = layerMask;
        var tree = _world.DynamicTree;
        bool hit = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin.ToJitter(), dir.ToJitter(), _rayFilter, null, out var proxy, out var normal, out float lambda)
            : tree.RayCast(origin.ToJitter(), dir.ToJitter(), maxDistance, _rayFilter, null, out proxy, out normal, out lambda);
        if (!hit || proxy is not RigidBodyShape shape || !_byShape.TryGetValue(shape.ShapeId, out var c)) return default;
        return new RaycastHit3D(c, origin + dir * lambda, normal.ToNumerics(), lambda);
    }

    /// <inheritdoc cref="Raycast(Vector3, Vector3, float, int)"/>
    public RaycastHit3D Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = ~0) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, layerMask);

    // ---- bodies ----

    internal void AddBody(RigidBody3D rigid)
    {
        if (rigid.Proxy is not null) return;
        var proxy = NewProxy(rigid.Transform, rigid);
        rigid.Configure(proxy.Body);
        rigid.Proxy = proxy;
        foreach (var c in rigid.SceneObject.GetComponentsInChildren<Collider3D>())
            if (c.Proxy is not null && c.Proxy != proxy && c.FindRigidBody() == rigid) Reattach(c);
        ApplyMass(proxy);
        ApplyMaterial(proxy);
    }

    internal void RemoveBody(RigidBody3D rigid)
    {
        if (rigid.Proxy is not { } proxy) return;
        rigid.Forget();
        _rehome.AddRange(proxy.Colliders);
        foreach (var c in _rehome) Unlink(c, proxy);
        RemoveProxy(proxy);
        var obj = rigid.SceneObject;
        if (obj.ActiveInHierarchy && !obj.IsDestroying)
            foreach (var c in _rehome)
                if (c.IsActiveAndEnabled) Attach(c);
        _rehome.Clear();
    }

    /// <summary>Sets a dynamic body's mass to its component's, keeping the spread its shapes give it.</summary>
    internal static void ApplyMass(BodyProxy3D proxy)
    {
        if (proxy.Rigid is { IsKinematic: false } rigid) proxy.Body.SetMassInertia(rigid.Mass);
    }

    /// <summary>Gives the body the largest friction and bounciness of its colliders.</summary>
    internal static void ApplyMaterial(BodyProxy3D proxy)
    {
        if (proxy.Colliders.Count == 0) return;
        float friction = 0f, bounciness = 0f;
        foreach (var c in proxy.Colliders)
        {
            friction = Math.Max(friction, c.Friction);
            bounciness = Math.Max(bounciness, c.Bounciness);
        }
        proxy.Body.Friction = friction;
        proxy.Body.Restitution = bounciness;
    }

    // ---- colliders ----

    internal void Attach(Collider3D c)
    {
        if (c.Proxy is not null) return;
        var proxy = c.FindRigidBody()?.Proxy ?? NewProxy(c.Transform, null);
        if (ShapeOn(proxy, c) is { } shape)
        {
            proxy.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _byShape[shape.ShapeId] = c;
            c.Shape = shape;
        }
        c.Proxy = proxy;
        c.BodyObject = proxy.Rigid?.SceneObject;
        proxy.Colliders.Add(c);
        CountTriggers(proxy);
        ApplyMass(proxy);
        ApplyMaterial(proxy);
    }

    internal void Detach(Collider3D c)
    {
        if (c.Proxy is not { } proxy) return;
        if (c.Shape is { } shape) proxy.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        Unlink(c, proxy);
        if (proxy.Rigid is null)
        {
            RemoveProxy(proxy);
            return;
        }
        ApplyMass(proxy);
        ApplyMaterial(proxy);
    }

    internal void Reattach(Collider3D c)
    {
        Detach(c);
        if (c.IsActiveAndEnabled) Attach(c);
    }

    /// <summary>Forgets a collider that leaves its body: its shape, its engine contacts and its touches (which end).</summary>
    private void Unlink(Collider3D c, BodyProxy3D proxy)
    {
        if (c.Shape is { } shape)
        {
            _byShape.Remove(shape.ShapeId);
            foreach (var key in _arbiters)
                if (key.Key1 == shape.ShapeId || key.Key2 == shape.ShapeId) _staleArbiters.Add(key);
            foreach (var key in _staleArbiters) _arbiters.Remove(key);
            _staleArbiters.Clear();
        }
        foreach (var pair in _overlaps)
            if (pair.Item1 == c || pair.Item2 == c) _endedOverlaps.Add(pair);
        foreach (var pair in _endedOverlaps) _overlaps.Remove(pair);
        _endedOverlaps.Clear();
        c.Shape = null;
        c.Proxy = null;
        proxy.Colliders.Remove(c);
        CountTriggers(proxy);
        _ledger.EndAll(c);
    }

    private static void CountTriggers(BodyProxy3D proxy)
    {
        proxy.Triggers = 0;
        foreach (var c in proxy.Colliders)
            if (c.IsTrigger) proxy.Triggers++;
    }

    private BodyProxy3D NewProxy(Transform t, RigidBody3D? rigid)
    {
        var body = _world.CreateRigidBody();
        var proxy = new BodyProxy3D(body, t, rigid);
        if (rigid is null) body.MotionType = MotionType.Static;
        body.BeginCollide += _onBegin;
        body.EndCollide += _onEnd;
        _proxies.Add(proxy);
        return proxy;
    }

    private void RemoveProxy(BodyProxy3D proxy)
    {
        _world.Remove(proxy.Body);
        _proxies.Remove(proxy);
    }

    /// <summary>The collider's shape placed where its object sits on the body (relative to the body's object).</summary>
    private static RigidBodyShape? ShapeOn(BodyProxy3D proxy, Collider3D c)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        if (c.CreateShape(scale) is not { } shape) return null;
        var offset = Vector3.Zero;
        var turn = Quaternion.Identity;
        if (t != proxy.Transform)
        {
            var inverse = Quaternion.Conjugate(proxy.Transform.Rotation);
            offset = Vector3.Transform(t.Position - proxy.Transform.Position, inverse);
            turn = inverse * t.Rotation;
        }
        var centre = offset + Vector3.Transform(c.Center * scale, turn);
        if (centre.LengthSquared() < 1e-12f && MathF.Abs(turn.W) > 0.999999f) return shape;
        return new TransformedShape(shape, centre.ToJitter(), JMatrix.CreateFromQuaternion(turn.ToJitter()));
    }

    // ---- the step ----

    /// <summary>Moves to its transform's pose every body whose transform was moved since they last agreed.</summary>
    private void SyncTransforms()
    {
        foreach (var proxy in _proxies)
        {
            var t = proxy.Transform;
            if (t.Position == proxy.SyncedPosition && t.Rotation == proxy.SyncedRotation) continue;
            proxy.Body.Position = t.Position.ToJitter();
            proxy.Body.Orientation = t.Rotation.ToJitter();
            proxy.MarkSynced();
        }
    }

    /// <summary>Moves the object of every body that moved in the step.</summary>
    private void MoveObjects()
    {
        foreach (var proxy in _proxies)
        {
            var body = proxy.Body;
            if (proxy.Rigid is null || !body.IsActive) continue;
            var p = body.Position;
            var q = body.Orientation;
            if (p.Equals(proxy.BodyPosition) && q.Equals(proxy.BodyOrientation)) continue;
            var t = proxy.Transform;
            t.Position = p.ToNumerics();
            t.Rotation = q.ToNumerics();
            _loop.Interpolation.Moved(t, proxy.SyncedPosition, proxy.SyncedRotation);
            proxy.MarkSynced();
        }
    }

    // ---- contacts and overlaps ----

    /// <summary>Notes a touching pair with a trigger on either side; false when neither is a trigger.</summary>
    internal bool NoteOverlap(RigidBodyShape shapeA, RigidBodyShape shapeB)
    {
        if (!_byShape.TryGetValue(shapeA.ShapeId, out var a) || !_byShape.TryGetValue(shapeB.ShapeId, out var b)) return false;
        if (!a.IsTrigger && !b.IsTrigger) return false;
        _overlapsSeen.Add((a, b));
        return true;
    }

    /// <summary>
    /// Turns the overlaps the step saw into enters and exits. A pair the engine did not look at because both bodies
    /// rest (sleeping or static) still overlaps, and so does a pair it skipped for a step (a body just woken or
    /// moved by its transform) whose shapes still touch.
    /// </summary>
    private void UpdateOverlaps()
    {
        foreach (var pair in _overlapsSeen)
            if (_overlaps.Add(pair)) _ledger.Begin(pair.Item1, pair.Item2, trigger: true);
        foreach (var pair in _overlaps)
            if (!_overlapsSeen.Contains(pair) && !(Resting(pair.Item1) && Resting(pair.Item2)) && !Touching(pair.Item1, pair.Item2))
                _endedOverlaps.Add(pair);
        foreach (var (a, b) in _endedOverlaps)
        {
            _overlaps.Remove((a, b));
            _ledger.End(a, b);
        }
        _endedOverlaps.Clear();
        _overlapsSeen.Clear();
    }

    private static bool Resting(Collider3D c) => c.Proxy is { } p && !p.Body.IsActive;

    /// <summary>Whether the two colliders' shapes overlap where their bodies stand now.</summary>
    private static bool Touching(Collider3D a, Collider3D b)
    {
        if (a.Shape is not { } sa || b.Shape is not { } sb || a.Proxy is not { } pa || b.Proxy is not { } pb) return false;
        var (ba, bb) = (pa.Body, pb.Body);
        return NarrowPhase.Overlap(sa, sb, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = data.Key;
        if (!_byShape.TryGetValue(key.Key1, out var a) || !_byShape.TryGetValue(key.Key2, out var b) || !_arbiters.Add(key)) return;
        var point = Vector3.Zero;
        var normal = Vector3.Zero;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            point = (arbiter.Body1.Position + data.Contact0.RelativePosition1).ToNumerics();
            normal = data.Contact0.Normal.ToNumerics();
        }
        var velocity = (arbiter.Body2.Velocity - arbiter.Body1.Velocity).ToNumerics();
        _ledger.Begin(a, b, false, point, normal, velocity);
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (!_arbiters.Remove(key)) return;
        if (_byShape.TryGetValue(key.Key1, out var a) && _byShape.TryGetValue(key.Key2, out var b)) _ledger.End(a, b);
    }

    private void Deliver(ContactEvent<Collider3D> e)
    {
        if (e.Trigger)
        {
            var step = e.Began ? TriggerEnter : TriggerExit;
            string what = e.Began ? "trigger enter" : "trigger exit";
            ContactDelivery.Send(_loop, e.A, e.A.BodyObject, step, e.B, what);
            ContactDelivery.Send(_loop, e.B, e.B.BodyObject, step, e.A, what);
            return;
        }
        var collision = e.Began ? CollisionEnter : CollisionExit;
        string name = e.Began ? "collision enter" : "collision exit";
        if (ContactDelivery.Heard(e.A, e.A.BodyObject, ComponentSteps.Collision3D))
        {
            var seenByA = new Collision3D(e.B, e.A, e.Point, -e.Normal, e.RelativeVelocity);
            ContactDelivery.Send(_loop, e.A, e.A.BodyObject, collision, seenByA, name);
        }
        if (ContactDelivery.Heard(e.B, e.B.BodyObject, ComponentSteps.Collision3D))
        {
            var seenByB = new Collision3D(e.A, e.B, e.Point, e.Normal, -e.RelativeVelocity);
            ContactDelivery.Send(_loop, e.B, e.B.BodyObject, collision, seenByB, name);
        }
    }
}
