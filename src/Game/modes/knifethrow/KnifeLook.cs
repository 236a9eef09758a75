using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Keeps a knife's drawing pointing the way it was drawn when the knife's y scale turns negative (a knife in hand
/// or in flight): only the stretch of that scale shows.
/// </summary>
public sealed class KnifeLook : Component
{
    protected override void OnAfterFrame()
    {
        float y = Transform.Parent?.LocalScale.Y ?? 1f;
        Transform.LocalScale = new Vector3(1f, y < 0f ? -1f : 1f, 1f);
    }
}
