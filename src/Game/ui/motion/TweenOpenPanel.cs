using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>Pops a screen's content in each time the screen is shown: from 80 % of its size up to full size.</summary>
public sealed class TweenOpenPanel : Component
{
    private const float StartScale = 0.8f;
    private const float Duration = 0.2f;

    /// <summary>The panel's content, the part that pops.</summary>
    public SceneObject? goContent;

    protected override void OnEnable()
    {
        if (goContent is null) return;
        goContent.Transform.LocalScale = new Vector3(StartScale);
        goContent.Transform.TweenScale(1f, Duration).SetEase(Ease.OutBack);
    }
}
