/*
 * Keeps engine bodies and scene transforms in agreement through a BodyProxy2D for each body, which
 * remembers the pose both sides last shared. A step copies moved transforms into the engine, adds
 * custom gravity, steps, then copies moved bodies back; queries also copy moved transforms first.
 * Contact callbacks only write to the ledger while the engine runs, and ReportContacts later turns
 * its events into component calls. Bodies, colliders and joints may arrive in any order: adding a
 * body takes over colliders already in the world and retries joints that were waiting for it.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Vyx.Engine;

/// <summary>
/// The 2D physics world of one loop (<see cref="EngineLoop.Physics2D"/>). Each fixed step it moves bodies whose
/// transforms were moved, steps the engine, moves the objects of moving bodies, and (once every world has stepped)
/// reports the contacts that began or ended, outside the engine, to both objects.
/// </summary>
public sealed class PhysicsWorld2D : IPhysicsWorld
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>How far a ray with no length given reaches.</summary>
    private const float LongestRay = 100_000f;

    private readonly EngineLoop _loop;
    private readonly World _world;
    private readonly List<BodyProxy2D> _proxies = new();
    /// <summary>
    /// Holds joints whether connected or not, so that AddBody can retry those that lacked a body.
    /// </summary>
    private readonly List<HingeJoint2D> _joints = new();
    /// <summary>
    /// Scratch list for Attach, empty between calls.
    /// </summary>
    private readonly List<Shape> _shapes = new();
    /// <summary>
    /// Holds the colliders of a body while it is removed, because Unlink takes them out of the
    /// proxy's own list.
    /// </summary>
    private readonly List<Collider2D> _rehome = new();
    private readonly ContactLedger<Collider2D> _ledger = new();
    private readonly RayQuery2D _ray = new();
    private readonly PointQuery2D _point = new();
    /// <summary>
    /// The fixed body for joints pinned to the world, made on first need and then shared. It has no
    /// proxy, so BodyCount leaves it out.
    /// </summary>
    private Body? _ground;

    private static readonly Action<Component, Collision2D> CollisionEnter = static (c, e) => c.OnCollisionEnter2D(e);
    private static readonly Action<Component, Collision2D> CollisionExit = static (c, e) => c.OnCollisionExit2D(e);
    private static readonly Action<Component, Collider2D> TriggerEnter = static (c, o) => c.OnTriggerEnter2D(o);
    private static readonly Action<Component, Collider2D> TriggerExit = static (c, o) => c.OnTriggerExit2D(o);

    internal PhysicsWorld2D(EngineLoop loop)
    {
        _loop = loop;
        _world = new World(DefaultGravity.ToAether());
        _world.ContactManager.BeginContact = OnBeginContact;
        _world.ContactManager.EndContact = OnEndContact;
    }

    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>Bodies in the world: one per active rigid body and one per active collider without a body.</summary>
    public int BodyCount => _proxies.Count;

    internal IReadOnlyList<BodyProxy2D> Proxies => _proxies;

    /// <summary>Hinges holding two bodies together now.</summary>
    public int JointCount => _world.JointList.Count;

    /// <summary>Pairs of colliders touching or overlapping now.</summary>
    public int TouchingPairs => _ledger.TouchingPairs;

    public void Step(float dt)
    {
        SyncTransforms();
        // Must come before the engine's step, which uses up the forces applied here.
        PullCustomGravity();
        _world.Step(dt);
        MoveObjects();
    }

    public void ReportContacts()
    {
        var pending = _ledger.Pending;
        // Count is read again on each turn because a handler may append events, which are then
        // delivered in this same pass. A foreach would throw.
        for (int i = 0; i < pending.Count; i++) Deliver(pending[i]);
        pending.Clear();
    }

    // ---- queries ----

    /// <summary>
    /// The first collider on <paramref name="layerMask"/> along a ray (triggers too). A ray that starts inside a
    /// collider does not see that one. A zero direction asks what holds the origin.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            var holder = OverlapPoint(origin, layerMask);
            return holder is null ? default : new RaycastHit2D(holder, origin, Vector2.Zero, 0f, 0f);
        }
        // An infinite distance becomes LongestRay, as the end point must be finite.
        float length = Math.Min(distance, LongestRay);
        // Written as a negation so that NaN is turned away along with zero and negative lengths.
        if (!(length > 0f)) return default;
        SyncTransforms();
        var end = origin + Vector2.Normalize(direction) * length;
        _ray.Begin(layerMask);
        _world.RayCast(_ray.Callback, origin.ToAether(), end.ToAether());
        if (_ray.Collider is null) return default;
        // The fraction runs from 0 to 1 along the ray: 0.25 on a length of 10 is a distance of
        // 2.5.
        return new RaycastHit2D(_ray.Collider, _ray.Point.ToNumerics(), _ray.Normal.ToNumerics(),
            _ray.Fraction * length, _ray.Fraction);
    }

    /// <summary>A collider on <paramref name="layerMask"/> that holds the point (triggers too), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        SyncTransforms();
        var p = point.ToAether();
        _point.Begin(p, layerMask);
        // The engine searches by area, so the point becomes a box 0.0002 units wide; the exact
        // point goes to the query object for its own use.
        var box = new AABB(new AVec(p.X - 1e-4f, p.Y - 1e-4f), new AVec(p.X + 1e-4f, p.Y + 1e-4f));
        _world.QueryAABB(_point.Callback, ref box);
        return _point.Found;
    }

    // ---- bodies ----

    internal void AddBody(RigidBody2D rigid)
    {
        if (rigid.Proxy is not null) return;
        var proxy = NewProxy(rigid.Transform, rigid, RigidBody2D.ToEngine(rigid.BodyType));
        rigid.Configure(proxy.Body);
        // Set before the loop below, because FindRigidBody passes over bodies that have no proxy.
        rigid.Proxy = proxy;
        // Takes over colliders that had a static body of their own or sat on a body further up.
        // Those not in the world yet wait for their own Attach, and those with a nearer body stay
        // on it.
        foreach (var c in rigid.SceneObject.GetComponentsInChildren<Collider2D>())
            if (c.Proxy is not null && c.Proxy != proxy && c.FindRigidBody() == rigid) Reattach(c);
        // Needed for a body without colliders, since no Attach has set its mass.
        ApplyMass(proxy);
        // Connect returns at once for live joints, so this only affects those still waiting for a
        // body.
        foreach (var joint in _joints) Connect(joint);
    }

    internal void RemoveBody(RigidBody2D rigid)
    {
        if (rigid.Proxy is not { } proxy) return;
        rigid.Forget();
        // Joints are let go before their body leaves the engine. They stay in _joints, so they can
        // connect again if the body comes back.
        foreach (var joint in _joints)
            if (joint.Live is { } live && (live.BodyA == proxy.Body || live.BodyB == proxy.Body)) Disconnect(joint);
        _rehome.AddRange(proxy.Colliders);
        // Fixtures are not removed one by one here, as they leave with the body.
        foreach (var c in _rehome) Unlink(c, proxy);
        RemoveProxy(proxy);
        var obj = rigid.SceneObject;
        // Colliders that stay active outlive the body: each joins a body higher up or gets a
        // static one. If the object is going inactive or being destroyed, they are left out of the
        // world.
        if (obj.ActiveInHierarchy && !obj.IsDestroying)
            foreach (var c in _rehome)
                if (c.IsActiveAndEnabled) Attach(c);
        _rehome.Clear();
    }

    /// <summary>Sets a dynamic body's mass to its component's, keeping the spread its shapes give it.</summary>
    internal static void ApplyMass(BodyProxy2D proxy)
    {
        var body = proxy.Body;
        if (proxy.Rigid is not { } rigid || body.BodyType != BodyType.Dynamic) return;
        // Starts again from the shapes, so that repeated calls do not scale an already scaled
        // inertia.
        body.ResetMassData();
        float shapeMass = body.Mass, inertia = body.Inertia;
        body.Mass = rigid.Mass;
        // Inertia grows in the same ratio as mass: a shape mass of 2 with inertia 0.5 and a
        // component mass of 6 gives 1.5.
        if (inertia > 0f && !body.FixedRotation) body.Inertia = inertia * rigid.Mass / shapeMass;
    }

    // ---- colliders ----

    internal void Attach(Collider2D c)
    {
        if (c.Proxy is not null) return;
        // A collider with no active body on or above its object gets a static body to itself.
        var proxy = c.FindRigidBody()?.Proxy ?? NewProxy(c.Transform, null, BodyType.Static);
        var frame = FrameOn(proxy, c.Transform);
        _shapes.Clear();
        c.BuildShapes(frame, _shapes);
        foreach (var shape in _shapes)
        {
            var f = proxy.Body.CreateFixture(shape);
            // The tag leads the contact callbacks from an engine fixture back to its collider.
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            c.Fixtures.Add(f);
        }
        _shapes.Clear();
        // Set even when the size was too small to give a shape. The collider then counts as
        // attached without fixtures, and a later size change can still rebuild it.
        c.Proxy = proxy;
        c.BodyObject = proxy.Rigid?.SceneObject;
        proxy.Colliders.Add(c);
        ApplyMass(proxy);
    }

    internal void Detach(Collider2D c)
    {
        if (c.Proxy is not { } proxy) return;
        foreach (var f in c.Fixtures) proxy.Body.Remove(f);
        Unlink(c, proxy);
        // A static body made for a lone collider goes with it, while a shared body stays and has
        // its mass worked out again.
        if (proxy.Rigid is null) RemoveProxy(proxy);
        else ApplyMass(proxy);
    }

    internal void Reattach(Collider2D c)
    {
        // Detaching ends the collider's touches, so a pair that still touches at the next step
        // reports an exit and then a new enter.
        Detach(c);
        if (c.IsActiveAndEnabled) Attach(c);
    }

    /// <summary>
    /// Clears the links between collider and proxy and queues an exit for each of its touches.
    /// BodyObject keeps its value until the next Attach, so those exits can still reach the body's
    /// object.
    /// </summary>
    private void Unlink(Collider2D c, BodyProxy2D proxy)
    {
        c.Fixtures.Clear();
        c.Proxy = null;
        proxy.Colliders.Remove(c);
        _ledger.EndAll(c);
    }

    private BodyProxy2D NewProxy(Transform t, RigidBody2D? rigid, BodyType type)
    {
        var pos = t.Position;
        // The body starts at the transform's pose, so the two agree when the proxy records them.
        var body = _world.CreateBody(new AVec(pos.X, pos.Y), Aether2D.ZAngle(t.Rotation), type);
        var proxy = new BodyProxy2D(body, t, rigid);
        _proxies.Add(proxy);
        return proxy;
    }

    private void RemoveProxy(BodyProxy2D proxy)
    {
        _world.Remove(proxy.Body);
        _proxies.Remove(proxy);
    }

    /// <summary>Where an object sits on a body: relative to the body's object, in world units.</summary>
    private static ShapeFrame2D FrameOn(BodyProxy2D proxy, Transform t)
    {
        var scale = t.LossyScale;
        var s = new Vector2(scale.X, scale.Y);
        // On the body's own object there is no offset or turn, only scale, which the engine's body
        // does not carry.
        if (t == proxy.Transform) return new ShapeFrame2D(Vector2.Zero, 0f, s);
        var bodyPos = proxy.Transform.Position;
        float bodyAngle = Aether2D.ZAngle(proxy.Transform.Rotation);
        var d = t.Position - bodyPos;
        // Turning the world offset back by the body's angle gives it in the body's axes: at 90
        // degrees, an offset of (0, 2) becomes (2, 0).
        float cos = MathF.Cos(-bodyAngle), sin = MathF.Sin(-bodyAngle);
        var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        return new ShapeFrame2D(local, Aether2D.ZAngle(t.Rotation) - bodyAngle, s);
    }

    // ---- joints ----

    internal void AddJoint(HingeJoint2D joint)
    {
        // Listed even if it cannot connect yet, so that a body added later can complete it.
        _joints.Add(joint);
        Connect(joint);
    }

    internal void RemoveJoint(HingeJoint2D joint)
    {
        _joints.Remove(joint);
        Disconnect(joint);
    }

    internal void Reconnect(HingeJoint2D joint)
    {
        Disconnect(joint);
        Connect(joint);
    }

    private void Connect(HingeJoint2D joint)
    {
        // Does nothing for a joint that is already live or whose own body is not in the world.
        if (joint.Live is not null || joint.GetComponent<RigidBody2D>()?.Proxy is not { } own) return;
        Body other;
        if (joint.ConnectedBody is null) other = _ground ??= _world.CreateBody(AVec.Zero, 0f, BodyType.Static);
        else if (joint.ConnectedBody.Proxy is { } connected) other = connected.Body;
        else return;
        var anchor = joint.Transform.TransformPoint(joint.Anchor.ToVector3());
        // The connected body goes first and the joint's own second, so that angle and motor speed
        // describe the own body's turn relative to the other.
        var live = new RevoluteJoint(other, own.Body, new AVec(anchor.X, anchor.Y), useWorldCoordinates: true);
        _world.Add(live);
        joint.Live = live;
        joint.Apply();
    }

    private void Disconnect(HingeJoint2D joint)
    {
        if (joint.Live is not { } live) return;
        joint.Live = null;
        // Skips the removal when the engine no longer holds the joint in this world.
        if (live.World == _world) _world.Remove(live);
    }

    // ---- the step ----

    /// <summary>Moves to its transform's pose every body whose transform was moved since they last agreed.</summary>
    private void SyncTransforms()
    {
        foreach (var proxy in _proxies)
        {
            var t = proxy.Transform;
            // Exact comparison works because the remembered pose was read from this same
            // transform. A change in z alone also counts as a move.
            if (t.Position == proxy.SyncedPosition && t.Rotation == proxy.SyncedRotation) continue;
            var pos = t.Position;
            proxy.Body.SetTransform(new AVec(pos.X, pos.Y), Aether2D.ZAngle(t.Rotation));
            // A sleeping body would otherwise stay at rest in its new place, even with nothing
            // under it.
            if (proxy.Body.BodyType != BodyType.Static) proxy.Body.Awake = true;
            proxy.MarkSynced();
        }
    }

    /// <summary>Pulls bodies with a gravity scale other than 1 (the engine pulls the rest).</summary>
    private void PullCustomGravity()
    {
        var g = _world.Gravity;
        foreach (var proxy in _proxies)
        {
            // Scale 1 is left to the engine, and scale 0 needs no force.
            if (proxy.Rigid is not { } rigid || rigid.GravityScale is 1f or 0f) continue;
            var body = proxy.Body;
            if (body.BodyType != BodyType.Dynamic || !body.Awake) continue;
            // Multiplying by mass makes the acceleration independent of it: mass 2 at scale 0.5
            // under -9.81 takes a force of -9.81, which accelerates it at half of gravity.
            body.ApplyForce(g * (rigid.GravityScale * body.Mass), body.WorldCenter);
        }
    }

    /// <summary>Moves the object of every body that moved in the step.</summary>
    private void MoveObjects()
    {
        foreach (var proxy in _proxies)
        {
            var body = proxy.Body;
            if (proxy.Rigid is null || !body.Awake || body.BodyType == BodyType.Static) continue;
            var p = body.Position;
            float angle = body.Rotation;
            if (p == proxy.BodyPosition && angle == proxy.BodyAngle) continue;
            var t = proxy.Transform;
            // The engine knows only x and y, so the object keeps its own depth.
            t.Position = new Vector3(p.X, p.Y, t.Position.Z);
            // Written only when the body turned, so that a tilt about x or y survives plain
            // sliding. A turn replaces the whole rotation with one about z.
            if (angle != proxy.BodyAngle) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            // Needs the pose from before the move, so it must come before MarkSynced overwrites
            // it. Without MarkSynced, the next SyncTransforms would take this move for one made by
            // other code.
            _loop.Interpolation.Moved(t, proxy.SyncedPosition, proxy.SyncedRotation);
            proxy.MarkSynced();
        }
    }

    // ---- contacts ----

    private bool OnBeginContact(Contact contact)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        // Returning true lets the engine go on with the contact; this method never refuses one.
        if (fa.Tag is not Collider2D a || fb.Tag is not Collider2D b) return true;
        bool trigger = fa.IsSensor || fb.IsSensor;
        int points = contact.Manifold.PointCount;
        // Without contact points there is no place or normal to report, so the event carries
        // zeros.
        if (trigger || points == 0)
        {
            _ledger.Begin(a, b, trigger);
            return true;
        }
        contact.GetWorldManifold(out var normal, out var manifold);
        // Two contact points are reported as their midpoint: (0, 0) and (1, 0) give (0.5, 0).
        var p = points > 1 ? (manifold[0] + manifold[1]) * 0.5f : manifold[0];
        // Taken at the contact point so that spin counts too, as B's velocity minus A's.
        var v = fb.Body.GetLinearVelocityFromWorldPoint(p) - fa.Body.GetLinearVelocityFromWorldPoint(p);
        _ledger.Begin(a, b, false, new Vector3(p.X, p.Y, 0f), new Vector3(normal.X, normal.Y, 0f), new Vector3(v.X, v.Y, 0f));
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b) _ledger.End(a, b);
    }

    /// <summary>
    /// Tells both sides of one event. Triggers pass the other collider itself, while collisions get
    /// a report made for each side, and only if some component there listens.
    /// </summary>
    private void Deliver(ContactEvent<Collider2D> e)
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
        var point = new Vector2(e.Point.X, e.Point.Y);
        var normal = new Vector2(e.Normal.X, e.Normal.Y);
        var velocity = new Vector2(e.RelativeVelocity.X, e.RelativeVelocity.Y);
        if (ContactDelivery.Heard(e.A, e.A.BodyObject, ComponentSteps.Collision2D))
        {
            // The stored normal runs from A to B, so it is flipped to point towards A. The
            // velocity is already the other side's minus A's; for B below, the signs are the other
            // way round.
            var seenByA = new Collision2D(e.B, e.A, point, -normal, velocity);
            ContactDelivery.Send(_loop, e.A, e.A.BodyObject, collision, seenByA, name);
        }
        if (ContactDelivery.Heard(e.B, e.B.BodyObject, ComponentSteps.Collision2D))
        {
            var seenByB = new Collision2D(e.A, e.B, point, normal, -velocity);
            ContactDelivery.Send(_loop, e.B, e.B.BodyObject, collision, seenByB, name);
        }
    }
}
