using System.Numerics;

namespace Vyx.Engine;

/// <summary>A polyline through <see cref="Points"/>, in world space or in the object's local space.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector2[] _canvas = new Vector2[8];
    private float[] _ppu = new float[8];
    private bool[] _seen = new bool[8];

    /// <summary>The corners of the line, in order.</summary>
    public readonly List<Vector3> Points = new();

    /// <summary>Thickness in world units.</summary>
    public float Width = 0.1f;

    /// <summary>True: <see cref="Points"/> are world points; false: points in the object's local space.</summary>
    public bool UseWorldSpace = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop;

    /// <summary>Rounds the joints and the ends.</summary>
    public bool RoundJoints = true;

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        foreach (var p in points) Points.Add(p);
    }

    protected internal override void Draw(WorldCanvas canvas)
    {
        int n = Points.Count;
        if (n < 2) return;
        if (_canvas.Length < n)
        {
            _canvas = new Vector2[n];
            _ppu = new float[n];
            _seen = new bool[n];
        }
        for (int i = 0; i < n; i++)
        {
            var world = UseWorldSpace ? Points[i] : Transform.TransformPoint(Points[i]);
            _seen[i] = canvas.TryProject(world, out _canvas[i], out _ppu[i]);
        }
        var g = canvas.Graphics;
        int segments = Loop && n > 2 ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            if (!_seen[i] || !_seen[j]) continue;
            g.Line(_canvas[i], _canvas[j], Width * (_ppu[i] + _ppu[j]) / 2f, Color);
        }
        if (!RoundJoints) return;
        for (int i = 0; i < n; i++)
            if (_seen[i]) g.Circle(_canvas[i], Width * _ppu[i] / 2f, Color);
    }
}
