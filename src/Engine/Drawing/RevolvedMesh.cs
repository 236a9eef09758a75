using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// The round 3D primitives as one triangle mesh each: a profile in the plane of the y axis (distance from the axis,
/// height, and the normal there) turned about the y axis in <c>slices</c> steps. Triangles wind anticlockwise seen
/// from outside (right-handed, as the window library's own meshes). A profile point given twice with two normals
/// makes a hard edge, as at a cylinder's rims. Sizes are the unit primitives': a sphere of diameter 1, a cylinder
/// and a capsule of diameter 1 from y -1 to 1, a cone of diameter 1 from y -0.5 to 0.5.
/// </summary>
public sealed class RevolvedMesh
{
    private RevolvedMesh(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
    }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    /// <summary>Three vertex indices per triangle.</summary>
    public ushort[] Indices { get; }

    public static RevolvedMesh Sphere(int slices) => Revolve(Arc(Vector2.Zero, -90f, 90f, Math.Max(2, slices / 2)), slices);

    /// <summary>One mesh: two half spheres joined by the body, which is the band between their rims.</summary>
    public static RevolvedMesh Capsule(int slices)
    {
        int rings = Math.Max(1, slices / 4);
        return Revolve([.. Arc(new Vector2(0f, -0.5f), -90f, 0f, rings), .. Arc(new Vector2(0f, 0.5f), 0f, 90f, rings)], slices);
    }

    public static RevolvedMesh Cylinder(int slices)
    {
        Vector2 down = new(0f, -1f), up = new(0f, 1f), side = new(1f, 0f);
        return Revolve([(new(0f, -1f), down), (new(0.5f, -1f), down), (new(0.5f, -1f), side), (new(0.5f, 1f), side),
            (new(0.5f, 1f), up), (new(0f, 1f), up)], slices);
    }

    public static RevolvedMesh Cone(int slices)
    {
        Vector2 down = new(0f, -1f), side = Vector2.Normalize(new Vector2(1f, 0.5f));
        return Revolve([(new(0f, -0.5f), down), (new(0.5f, -0.5f), down), (new(0.5f, -0.5f), side), (new(0f, 0.5f), side)], slices);
    }

    /// <summary>An arc of radius 0.5 about <paramref name="center"/>, from one angle to another (degrees up from outwards).</summary>
    private static (Vector2 Point, Vector2 Normal)[] Arc(Vector2 center, float from, float to, int steps)
    {
        var points = new (Vector2, Vector2)[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + (to - from) * i / steps) * MathX.Deg2Rad;
            var normal = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var point = center + normal * 0.5f;
            // The poles lie on the axis exactly, so their bands close into single triangles.
            if (MathF.Abs(point.X) < 1e-6f) point.X = 0f;
            points[i] = (point, normal);
        }
        return points;
    }

    private static RevolvedMesh Revolve((Vector2 Point, Vector2 Normal)[] profile, int slices)
    {
        slices = Math.Max(3, slices);
        int rows = profile.Length, columns = slices + 1;
        if (rows * columns > ushort.MaxValue) throw new ArgumentOutOfRangeException(nameof(slices), slices, "too many vertices for one mesh");
        var positions = new Vector3[rows * columns];
        var normals = new Vector3[positions.Length];
        for (int i = 0; i < rows; i++)
        {
            var (p, n) = profile[i];
            for (int j = 0; j < columns; j++)
            {
                // The last column repeats the first, so the seam closes exactly.
                float a = j == slices ? 0f : j * MathF.Tau / slices, c = MathF.Cos(a), s = MathF.Sin(a);
                positions[i * columns + j] = new Vector3(p.X * c, p.Y, p.X * s);
                normals[i * columns + j] = Vector3.Normalize(new Vector3(n.X * c, n.Y, n.X * s));
            }
        }
        var indices = new List<ushort>((rows - 1) * slices * 6);
        for (int i = 0; i + 1 < rows; i++)
        {
            // A band of zero height (a hard edge) or at the axis on both rows draws nothing.
            if (profile[i].Point == profile[i + 1].Point) continue;
            for (int j = 0; j < slices; j++)
            {
                ushort a = (ushort)(i * columns + j), b = (ushort)(a + 1), c = (ushort)(a + columns), d = (ushort)(c + 1);
                // Seen from outside, a larger angle lies to the left: (b, a, c) and (b, c, d) run anticlockwise.
                if (profile[i].Point.X > 0f) indices.AddRange([b, a, c]);
                if (profile[i + 1].Point.X > 0f) indices.AddRange([b, c, d]);
            }
        }
        return new RevolvedMesh(positions, normals, [.. indices]);
    }
}
