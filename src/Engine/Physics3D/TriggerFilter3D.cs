using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vyx.Engine;

/// <summary>
/// Sits in the 3D engine's narrow phase: a touching pair with a trigger on either side is noted as an overlap and
/// kept from pushing; every other pair goes on as a contact.
/// </summary>
internal sealed class TriggerFilter3D : INarrowPhaseFilter
{
    private readonly PhysicsWorld3D _world;

    public TriggerFilter3D(PhysicsWorld3D world) => _world = world;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        if (shapeA.RigidBody.Tag is not BodyProxy3D a || shapeB.RigidBody.Tag is not BodyProxy3D b) return true;
        if (a.Triggers == 0 && b.Triggers == 0) return true;
        return !_world.NoteOverlap(shapeA, shapeB);
    }
}
