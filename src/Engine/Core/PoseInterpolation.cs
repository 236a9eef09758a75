using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// Smooth drawing of moving bodies. Physics steps at 50 per second while frames come at their own rate, so the
/// object of each body that moved in the last fixed step is drawn at its pose interpolated between that step's start
/// and end, by how far the fixed-step accumulator has run into the next step. Only drawing sees these poses: the
/// transforms are put back exactly as soon as the frame is drawn, so game logic, queries and the steps never meet
/// one. An object moved by code since its last step is drawn where it was put; one moved by code before a step
/// starts that step from there, so a jump never smears.
/// </summary>
public sealed class PoseInterpolation
{
    private static readonly Comparison<Entry> ParentsFirst = static (a, b) => a.Depth.CompareTo(b.Depth);

    private readonly Clock _clock;
    private readonly List<Entry> _moved = new();
    private readonly List<(Transform Transform, Vector3 Position, Quaternion Rotation)> _saved = new();
    private bool _sorted;

    internal PoseInterpolation(Clock clock) => _clock = clock;

    /// <summary>Objects whose bodies moved in the last fixed step.</summary>
    public int MovedCount => _moved.Count;

    /// <summary>How far game time has run from the last fixed step towards the next, 0 to 1.</summary>
    public float Alpha => (float)Math.Clamp(_clock.FixedAccumulator / Clock.FixedStep, 0.0, 1.0);

    /// <summary>A fixed step begins: the poses of the step before are no longer the last two.</summary>
    internal void BeginStep() => _moved.Clear();

    /// <summary>A world moved <paramref name="t"/> in this step from the given world pose to its pose now.</summary>
    internal void Moved(Transform t, Vector3 fromPosition, Quaternion fromRotation)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        _moved.Add(new Entry(t, fromPosition, fromRotation, t.Position, t.Rotation, depth));
        _sorted = false;
    }

    /// <summary>Where <paramref name="t"/> will be drawn this frame (its own position unless it rides on a moving body).</summary>
    public Vector3 DrawnPosition(Transform t)
    {
        for (var a = t; a is not null; a = a.Parent)
        {
            if (!TryFind(a, out var e) || !e.Current) continue;
            var offset = a.InverseTransformPoint(t.Position) * a.LossyScale;
            return e.PositionAt(Alpha) + Vector3.Transform(offset, e.RotationAt(Alpha));
        }
        return t.Position;
    }

    /// <summary>Puts every moved object at its in-between pose for drawing (parents before their children).</summary>
    internal void Apply()
    {
        _saved.Clear();
        if (_moved.Count == 0) return;
        if (!_sorted)
        {
            _moved.Sort(ParentsFirst);
            _sorted = true;
        }
        float alpha = Alpha;
        foreach (var e in _moved)
        {
            if (!e.Current) continue;
            var t = e.Transform;
            _saved.Add((t, t.LocalPosition, t.LocalRotation));
            t.Position = e.PositionAt(alpha);
            t.Rotation = e.RotationAt(alpha);
        }
    }

    /// <summary>Gives every object drawn in between its own pose back, bit for bit (children before their parents).</summary>
    internal void Restore()
    {
        for (int i = _saved.Count - 1; i >= 0; i--)
        {
            var (t, position, rotation) = _saved[i];
            t.SetLocalPoseExactly(position, rotation);
        }
        _saved.Clear();
    }

    private bool TryFind(Transform t, out Entry entry)
    {
        foreach (var e in _moved)
        {
            if (e.Transform != t) continue;
            entry = e;
            return true;
        }
        entry = default;
        return false;
    }

    private readonly record struct Entry(Transform Transform, Vector3 FromPosition, Quaternion FromRotation,
        Vector3 ToPosition, Quaternion ToRotation, int Depth)
    {
        /// <summary>Still where its step left it, and still shown.</summary>
        public bool Current => !Transform.SceneObject.IsDestroyed && Transform.SceneObject.ActiveInHierarchy
            && Transform.Position == ToPosition && Transform.Rotation == ToRotation;

        public Vector3 PositionAt(float alpha) => Vector3.Lerp(FromPosition, ToPosition, alpha);

        public Quaternion RotationAt(float alpha) => Quaternion.Slerp(FromRotation, ToRotation, alpha);
    }
}
