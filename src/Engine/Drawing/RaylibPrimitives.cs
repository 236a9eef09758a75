using System.Numerics;
using Raylib_cs;

namespace Vyx.Engine;

/// <summary>
/// The 3D pass in raylib: unit meshes for each <see cref="Primitive3D"/>, drawn with a small shader that lights
/// them with one directional light plus ambient. Round primitives take as many slices as their size on screen
/// needs (<see cref="SlicesFor"/>); each detail is made the first time it is drawn. Our world is left-handed
/// (x right, y up, z away from the camera) and raylib's right-handed, so everything handed over has its z mirrored.
/// </summary>
internal sealed unsafe class RaylibPrimitives : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec4 ambient;
        uniform float facing;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal) * (gl_FrontFacing ? facing : -facing);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 light = ambient.rgb + (vec3(1.0) - ambient.rgb) * diffuse;
            finalColor = vec4(colDiffuse.rgb * light, colDiffuse.a);
        }
        """;

    /// <summary>Turns our coordinates into raylib's and back (it is its own inverse).</summary>
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Eye space turned a quarter clockwise on screen: (x, y) becomes (y, -x).</summary>
    private static readonly Matrix4x4 Roll = new(0f, -1f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f);

    /// <summary>The slice counts round meshes come in, coarsest first.</summary>
    private static readonly int[] SliceSteps = { 8, 12, 16, 24, 32, 48 };

    private readonly Mesh _cube, _plane;
    private readonly Dictionary<(Primitive3D, int), Mesh> _round = new();
    private readonly int _lightLocation, _ambientLocation, _facingLocation;
    private Material _material;
    private bool _disposed;

    // How big a unit at a given depth shows in the current pass, in framebuffer pixels.
    private Vector3 _eye, _forward;
    private bool _orthographic;
    private float _pixelsPerUnit;

    public RaylibPrimitives()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        if (!Raylib.IsShaderValid(shader)) Log.Warning("The lighting shader did not compile; 3D shapes are drawn unlit.");
        _material = Raylib.LoadMaterialDefault();
        if (Raylib.IsShaderValid(shader)) _material.Shader = shader;
        _lightLocation = Raylib.GetShaderLocation(_material.Shader, "lightDirection");
        _ambientLocation = Raylib.GetShaderLocation(_material.Shader, "ambient");
        _facingLocation = Raylib.GetShaderLocation(_material.Shader, "facing");
        _cube = Raylib.GenMeshCube(1f, 1f, 1f);
        _plane = Raylib.GenMeshPlane(10f, 10f, 1, 1);
    }

    /// <summary>
    /// Slices for a round primitive whose radius shows <paramref name="pixelRadius"/> pixels: the fewest of the
    /// steps whose outline strays at most half a pixel from the true circle, and the finest step beyond that.
    /// </summary>
    public static int SlicesFor(float pixelRadius)
    {
        float needed = pixelRadius <= 0.5f ? 0f : MathF.PI / MathF.Acos(1f - 0.5f / pixelRadius);
        foreach (int step in SliceSteps)
            if (step >= needed) return step;
        return SliceSteps[^1];
    }

    /// <summary>
    /// Starts the pass: the view's projection into <paramref name="glViewport"/> (framebuffer pixels, origin
    /// bottom-left), whose depth is cleared first. <paramref name="turned"/>: the canvas is shown turned a quarter
    /// clockwise, so the picture is rolled with it into a viewport whose sides are the canvas rectangle's swapped.
    /// </summary>
    public void Begin(in View3D view, PixelRect glViewport, bool turned)
    {
        Rlgl.DrawRenderBatchActive();
        var (x, y, w, h) = glViewport;
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);

        // The canvas rectangle's own sides: a turned viewport has them swapped.
        int across = turned ? h : w, down = turned ? w : h;
        double aspect = down > 0 ? (double)across / down : 1.0;
        double top = view.Orthographic ? view.OrthographicSize : view.NearClip * Math.Tan(view.FieldOfView * 0.5 * Math.PI / 180.0);
        // Turned, the camera's up points right on the window: the eye space rolls a quarter and the extents swap.
        double halfX = turned ? top : top * aspect, halfY = turned ? top * aspect : top;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        if (view.Orthographic) Rlgl.Ortho(-halfX, halfX, -halfY, halfY, view.NearClip, view.FarClip);
        else Rlgl.Frustum(-halfX, halfX, -halfY, halfY, view.NearClip, view.FarClip);

        var lookAt = Matrix4x4.CreateLookAt(Mirrored(view.Position), Mirrored(view.Target), Mirrored(view.Up));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Each matrix multiplied in applies before the ones already there: the look, then the roll.
        if (turned)
        {
            var roll = Roll;
            Rlgl.MultMatrixf((float*)&roll);
        }
        Rlgl.MultMatrixf((float*)&lookAt);
        Rlgl.EnableDepthTest();

        _eye = view.Position;
        _forward = Vector3.Normalize(view.Target - view.Position);
        _orthographic = view.Orthographic;
        _pixelsPerUnit = (float)(down / (2.0 * (view.Orthographic ? top : Math.Tan(view.FieldOfView * 0.5 * Math.PI / 180.0))));

        var light = Vector3.Normalize(Mirrored(view.LightDirection));
        var ambient = new Vector4(view.Ambient.Rf, view.Ambient.Gf, view.Ambient.Bf, 1f);
        Raylib.SetShaderValue(_material.Shader, _lightLocation, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_material.Shader, _ambientLocation, ambient, ShaderUniformDataType.Vec4);
    }

    /// <summary>Ends the pass; the caller sets its own viewport and projection again.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Draw(Primitive3D shape, in Matrix4x4 world, Color color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(color.R, color.G, color.B, color.A);
        float facing = world.GetDeterminant() < 0f ? -1f : 1f;
        Raylib.SetShaderValue(_material.Shader, _facingLocation, facing, ShaderUniformDataType.Float);
        var mesh = shape switch
        {
            Primitive3D.Cube => _cube,
            Primitive3D.Plane => _plane,
            _ => Round(shape, SlicesFor(PixelRadius(world))),
        };
        DrawMesh(mesh, world);
    }

    /// <summary>How many pixels the unit primitive's radius of 0.5 shows, at its centre's depth.</summary>
    private float PixelRadius(in Matrix4x4 world)
    {
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        float radius = 0.5f * scale * _pixelsPerUnit;
        if (_orthographic) return radius;
        float depth = Vector3.Dot(world.Translation - _eye, _forward);
        return depth > 1e-3f ? radius / depth : float.MaxValue;
    }

    private Mesh Round(Primitive3D shape, int slices)
    {
        if (_round.TryGetValue((shape, slices), out var mesh)) return mesh;
        mesh = Upload(shape switch
        {
            Primitive3D.Sphere => RevolvedMesh.Sphere(slices),
            Primitive3D.Cylinder => RevolvedMesh.Cylinder(slices),
            Primitive3D.Capsule => RevolvedMesh.Capsule(slices),
            _ => RevolvedMesh.Cone(slices),
        });
        _round[(shape, slices)] = mesh;
        return mesh;
    }

    private static Mesh Upload(RevolvedMesh shape)
    {
        var mesh = new Mesh(shape.Positions.Length, shape.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        shape.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        shape.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        shape.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public static void Line(Vector3 from, Vector3 to, Color color) =>
        Raylib.DrawLine3D(Mirrored(from), Mirrored(to), new Raylib_cs.Color(color.R, color.G, color.B, color.A));

    private void DrawMesh(Mesh mesh, in Matrix4x4 world)
    {
        // raylib takes column-vector matrices: the transpose of our row-vector ones.
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(Mirror * world * Mirror));
    }

    private static Vector3 Mirrored(Vector3 v) => new(v.X, v.Y, -v.Z);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_plane);
        foreach (var mesh in _round.Values) Raylib.UnloadMesh(mesh);
        _round.Clear();
        Raylib.UnloadMaterial(_material);
    }
}
