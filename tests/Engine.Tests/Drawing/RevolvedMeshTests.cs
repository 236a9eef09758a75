/*
 * These tests check the meshes behind the round primitives: their winding, normals and unit sizes,
 * and how finely they are sliced. Make turns a shape's name and slice count into a mesh, whose
 * Indices are read three at a time as triangles into Positions and Normals. The last test covers
 * SlicesFor, which picks the slice count from the radius on screen.
 */
using System.Numerics;

namespace Vyx.Engine.Tests.Drawing;

public sealed class RevolvedMeshTests
{
    /// <summary>
    /// Sphere and capsule come in a coarse and a finer version, since winding and degenerate
    /// triangles near the poles can depend on the number of slices.
    /// </summary>
    public static TheoryData<string, int> Shapes() => new()
    {
        { "sphere", 8 }, { "sphere", 48 }, { "capsule", 8 }, { "capsule", 32 }, { "cylinder", 12 }, { "cone", 16 },
    };

    /// <summary>
    /// Any name but the first three gives a cone, so a new shape needs its own arm here before it
    /// is added to the test data.
    /// </summary>
    private static RevolvedMesh Make(string shape, int slices) => shape switch
    {
        "sphere" => RevolvedMesh.Sphere(slices),
        "capsule" => RevolvedMesh.Capsule(slices),
        "cylinder" => RevolvedMesh.Cylinder(slices),
        _ => RevolvedMesh.Cone(slices),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outwards_and_every_normal_is_a_unit_pointing_out(string shape, int slices)
    {
        var mesh = Make(shape, slices);
        Assert.NotEmpty(mesh.Indices);
        Assert.Equal(0, mesh.Indices.Length % 3);
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[i]], b = mesh.Positions[mesh.Indices[i + 1]], c = mesh.Positions[mesh.Indices[i + 2]];
            // The cross product's length is twice the triangle's area, so a length near zero means
            // that corners coincide or lie in a line. Its direction follows the winding: a, b, c
            // anticlockwise points towards the viewer.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-7f, $"{shape}: triangle {i / 3} is degenerate");
            // Anticlockwise seen from outside: the face's normal agrees with the vertices' normals.
            var normal = mesh.Normals[mesh.Indices[i]] + mesh.Normals[mesh.Indices[i + 1]] + mesh.Normals[mesh.Indices[i + 2]];
            // Only the sign matters, so the three vertex normals are summed without being scaled
            // back to unit length.
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData("sphere", 0.5f, -0.5f, 0.5f)]
    [InlineData("capsule", 0.5f, -1f, 1f)]
    [InlineData("cylinder", 0.5f, -1f, 1f)]
    [InlineData("cone", 0.5f, -0.5f, 0.5f)]
    public void The_unit_shapes_keep_the_sizes_of_the_primitives(string shape, float radius, float bottom, float top)
    {
        var mesh = Make(shape, 16);
        Assert.Equal(bottom, mesh.Positions.Min(p => p.Y), 4);
        Assert.Equal(top, mesh.Positions.Max(p => p.Y), 4);
        // The shapes turn around the y axis, so the radius is the greatest distance from it in x
        // and z.
        Assert.Equal(radius, mesh.Positions.Max(p => new Vector2(p.X, p.Z).Length()), 4);
    }

    [Fact]
    public void A_capsule_is_one_mesh_whose_body_joins_its_two_half_spheres()
    {
        var mesh = RevolvedMesh.Capsule(16);
        // Its widest rings sit at both ends of the body, and a triangle spans the body between them.
        Assert.Contains(mesh.Positions, p => MathF.Abs(p.Y - 0.5f) < 1e-4f && MathF.Abs(p.X - 0.5f) < 1e-4f);
        // The capsule reaches from -1 to 1 with a radius of 0.5, which leaves the body between y =
        // -0.5 and 0.5, where the half spheres begin.
        Assert.Contains(mesh.Positions, p => MathF.Abs(p.Y + 0.5f) < 1e-4f && MathF.Abs(p.X - 0.5f) < 1e-4f);
        bool spans = false;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var ys = new[] { mesh.Positions[mesh.Indices[i]].Y, mesh.Positions[mesh.Indices[i + 1]].Y, mesh.Positions[mesh.Indices[i + 2]].Y };
            // One triangle must have corners on both rings. Two half spheres without a body
            // between them would have no triangle reaching from below -0.49 to above 0.49.
            spans |= ys.Min() < -0.49f && ys.Max() > 0.49f;
        }
        Assert.True(spans);
    }

    /// <summary>
    /// The value is a radius, so 10 stands for a ball 20 pixels across. Slices grow more slowly
    /// than size: ten times the radius, from 10 to 100, takes them from 12 to 32. They stay at 8
    /// for a radius of zero and reach 48 for a huge one.
    /// </summary>
    [Theory]
    [InlineData(0f, 8)]      // too small to see: the coarsest
    [InlineData(3f, 8)]
    [InlineData(10f, 12)]    // a ball of 20 pixels
    [InlineData(50f, 24)]
    [InlineData(100f, 32)]
    [InlineData(5000f, 48)]  // the finest, however big
    public void Round_primitives_take_the_slices_their_size_on_screen_needs(float pixelRadius, int slices) =>
        Assert.Equal(slices, RaylibPrimitives.SlicesFor(pixelRadius));
}
