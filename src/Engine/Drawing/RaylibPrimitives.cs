using System.Numerics;
using Raylib_cs;

namespace Vyx.Engine;

/// <summary>
/// The 3D pass in raylib: unit meshes for each <see cref="Primitive3D"/>, drawn with a small shader that lights
/// them with one directional light plus ambient. Our world is left-handed (x right, y up, z away from the camera)
/// and raylib's right-handed, so everything handed over has its z mirrored.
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

    private static readonly Matrix4x4 CylinderOffset = Matrix4x4.CreateTranslation(0f, -1f, 0f);
    private static readonly Matrix4x4 ConeOffset = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
    private static readonly Matrix4x4 CapsuleBodyOffset = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
    private static readonly Matrix4x4 CapsuleTopOffset = Matrix4x4.CreateTranslation(0f, 0.5f, 0f);
    private static readonly Matrix4x4 CapsuleBottomOffset = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    private readonly Mesh _cube, _sphere, _cylinder, _capsuleBody, _cone, _plane;
    private readonly int _lightLocation, _ambientLocation, _facingLocation;
    private Material _material;
    private bool _disposed;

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
        _sphere = Raylib.GenMeshSphere(0.5f, 24, 32);
        _cylinder = Raylib.GenMeshCylinder(0.5f, 2f, 32);
        _capsuleBody = Raylib.GenMeshCylinder(0.5f, 1f, 32);
        _cone = Raylib.GenMeshCone(0.5f, 1f, 32);
        _plane = Raylib.GenMeshPlane(10f, 10f, 1, 1);
    }

    /// <summary>
    /// Starts the pass: the view's projection into <paramref name="glViewport"/> (framebuffer pixels, origin
    /// bottom-left), whose depth is cleared first.
    /// </summary>
    public void Begin(in View3D view, PixelRect glViewport)
    {
        Rlgl.DrawRenderBatchActive();
        var (x, y, w, h) = glViewport;
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);

        double aspect = h > 0 ? (double)w / h : 1.0;
        double top = view.Orthographic ? view.OrthographicSize : view.NearClip * Math.Tan(view.FieldOfView * 0.5 * Math.PI / 180.0);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        if (view.Orthographic) Rlgl.Ortho(-top * aspect, top * aspect, -top, top, view.NearClip, view.FarClip);
        else Rlgl.Frustum(-top * aspect, top * aspect, -top, top, view.NearClip, view.FarClip);

        var lookAt = Matrix4x4.CreateLookAt(Mirrored(view.Position), Mirrored(view.Target), Mirrored(view.Up));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&lookAt);
        Rlgl.EnableDepthTest();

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
        switch (shape)
        {
            case Primitive3D.Cube: DrawMesh(_cube, world); break;
            case Primitive3D.Sphere: DrawMesh(_sphere, world); break;
            case Primitive3D.Cylinder: DrawMesh(_cylinder, CylinderOffset * world); break;
            case Primitive3D.Cone: DrawMesh(_cone, ConeOffset * world); break;
            case Primitive3D.Plane: DrawMesh(_plane, world); break;
            case Primitive3D.Capsule:
                DrawMesh(_capsuleBody, CapsuleBodyOffset * world);
                DrawMesh(_sphere, CapsuleTopOffset * world);
                DrawMesh(_sphere, CapsuleBottomOffset * world);
                break;
        }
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
        foreach (var mesh in new[] { _cube, _sphere, _cylinder, _capsuleBody, _cone, _plane }) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMaterial(_material);
    }
}
