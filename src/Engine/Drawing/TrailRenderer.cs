using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// The path the object has moved along in the last <see cref="Lifetime"/> seconds of game time, drawn as a band
/// that narrows from <see cref="Width"/> at the object to <see cref="EndWidth"/> and fades out towards its tail.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Position, float Born)> _points = new();
    private Vector2[] _canvas = new Vector2[16];
    private float[] _width = new float[16];
    private float[] _fade = new float[16];

    /// <summary>Seconds of game time each point of the trail lasts.</summary>
    public float Lifetime = 0.4f;

    /// <summary>Width at the object and at the tail, in world units.</summary>
    public float Width = 0.3f;
    public float EndWidth;

    /// <summary>How far the object moves before the trail takes a new point.</summary>
    public float MinVertexDistance = 0.05f;

    /// <summary>While false no new points are taken; the trail left behind fades as usual.</summary>
    public bool Emitting = true;

    /// <summary>Points recorded now (the object's current position not counted).</summary>
    public int PointCount => _points.Count;

    /// <summary>Length of the trail in world units, from its tail to the object.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < _points.Count; i++) length += Vector3.Distance(_points[i - 1].Position, _points[i].Position);
            if (Emitting && _points.Count > 0) length += Vector3.Distance(_points[^1].Position, Transform.Position);
            return length;
        }
    }

    /// <summary>Forgets the trail (after a jump, so no band joins the old and the new place).</summary>
    public void Clear() => _points.Clear();

    protected internal override void OnAfterFrame()
    {
        float now = Time.Now;
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Born > Lifetime) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
        if (!Emitting) return;
        // Where the object is drawn, so the band meets a moving body where it shows between its steps.
        var position = SceneObject.Loop.Interpolation.DrawnPosition(Transform);
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, position) >= MinVertexDistance)
            _points.Add((position, now));
    }

    protected internal override void Draw(WorldCanvas canvas)
    {
        // The object's own position closes the band, unless the last point taken is already there.
        bool head = Emitting && _points.Count > 0 && Vector3.DistanceSquared(_points[^1].Position, Transform.Position) > 1e-10f;
        int n = _points.Count + (head ? 1 : 0);
        if (n < 2) return;
        if (_canvas.Length < n)
        {
            _canvas = new Vector2[n];
            _width = new float[n];
            _fade = new float[n];
        }
        float now = Time.Now;
        for (int i = 0; i < n; i++)
        {
            bool atHead = i == _points.Count;
            var world = atHead ? Transform.Position : _points[i].Position;
            if (!canvas.TryProject(world, out _canvas[i], out float ppu)) return;
            float age = atHead ? 0f : MathX.Clamp01((now - _points[i].Born) / Math.Max(1e-4f, Lifetime));
            _width[i] = MathX.LerpUnclamped(Width, EndWidth, age) * ppu / 2f;
            _fade[i] = 1f - age;
        }
        var g = canvas.Graphics;
        Vector2 prevLeft = default, prevRight = default;
        for (int i = 0; i < n; i++)
        {
            var along = _canvas[Math.Min(i + 1, n - 1)] - _canvas[Math.Max(i - 1, 0)];
            var normal = along.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitY;
            Vector2 left = _canvas[i] + normal * _width[i], right = _canvas[i] - normal * _width[i];
            if (i > 0)
            {
                var color = Color.WithAlpha(Color.Af * (_fade[i - 1] + _fade[i]) / 2f);
                g.Triangle(prevLeft, prevRight, right, color);
                g.Triangle(prevLeft, right, left, color);
            }
            prevLeft = left;
            prevRight = right;
        }
    }
}
