using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A ball dropping into a pocket: it stops, takes no more part in collisions, slides to the pocket's centre and
/// shrinks away. The shrink counter is never restored, so only a ball's first drop shrinks slowly.
/// </summary>
public sealed class HoleSlide : Component
{
    private const float Step = 0.02f;
    private const float SlideSpeed = 20f;
    private const float Snap = 0.0001f;
    private const float ShrinkStep = 0.03f;

    /// <summary>Target of the current slide.</summary>
    public Vector2 tempPos;

    /// <summary>Shrink steps left.</summary>
    public int count = 40;

    private RigidBody2D? _rb;
    private Collider2D? _collider;
    private Routine? _slide;

    protected override void OnCreate()
    {
        _rb = GetComponent<RigidBody2D>();
        _collider = GetComponent<Collider2D>();
    }

    /// <summary>Starts the drop into the pocket centred at <paramref name="centre"/>; a newer drop replaces the slide.</summary>
    public void ComeToTheHole(Vector2 centre)
    {
        if (_rb is not null) _rb.Velocity = Vector2.Zero;
        if (_collider is not null) _collider.Enabled = false;
        tempPos = centre;
        if (_slide is not null) StopRoutine(_slide);
        _slide = StartRoutine(Slide());
        StartRoutine(Shrink());
    }

    /// <summary>Back on the table: full size, colliding again.</summary>
    public void Restore(Vector3 scale)
    {
        if (_slide is not null) StopRoutine(_slide);
        _slide = null;
        Transform.LocalScale = scale;
        if (_collider is not null) _collider.Enabled = true;
    }

    private IEnumerator Slide()
    {
        while (true)
        {
            yield return Wait.Seconds(Step);
            var pos = new Vector2(Transform.Position.X, Transform.Position.Y);
            var to = tempPos - pos;
            float reach = SlideSpeed * Time.DeltaTime;
            bool arrived = to.Length() <= Math.Max(reach, Snap);
            Transform.Position = (arrived ? tempPos : pos + Vector2.Normalize(to) * reach).ToVector3(Transform.Position.Z);
            if (_rb is not null) _rb.Velocity = Vector2.Zero;
            if (arrived) yield break;
        }
    }

    private IEnumerator Shrink()
    {
        while (true)
        {
            yield return Wait.Seconds(Step);
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(Math.Max(0f, s.X - ShrinkStep), Math.Max(0f, s.Y - ShrinkStep), s.Z);
            count--;
            if (count <= 0)
            {
                Transform.LocalScale = Vector3.Zero;
                yield break;
            }
        }
    }
}
