using Vyx.Engine;

namespace Vyx;

/// <summary>A tap on the button of this object hides the object's parent (the popup it closes).</summary>
public sealed class CloseButton : Component
{
    protected override void OnStart() =>
        GetComponent<Button>()?.OnClick.Add(() => Transform.Parent?.SceneObject.SetActive(false));
}
