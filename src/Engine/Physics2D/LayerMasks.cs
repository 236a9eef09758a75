namespace Vyx.Engine;

/// <summary>Layer masks as the queries take them: bit n stands for layer n.</summary>
internal static class LayerMasks
{
    public static bool Contains(int layerMask, Component c) => (layerMask & (1 << c.SceneObject.Layer)) != 0;
}
