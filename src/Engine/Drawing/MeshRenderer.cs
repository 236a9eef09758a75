namespace Vyx.Engine;

/// <summary>
/// A lit 3D primitive drawn with the object's world matrix. Unit sizes: a cube of side 1, a sphere of diameter 1,
/// a cylinder and a capsule of diameter 1 and height 2, a cone of diameter 1 and height 1 (all centred on the
/// object, the long axis along y), and a 10 x 10 plane in x-z facing +y.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Primitive3D Primitive = Primitive3D.Cube;

    internal override bool Is3D => true;

    protected internal override void Draw(WorldCanvas canvas) =>
        canvas.Graphics.Primitive(Primitive, Transform.WorldMatrix, Color);
}
