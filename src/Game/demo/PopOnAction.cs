using Vyx.Engine;

namespace Vyx.Demo;

/// <summary>Red's action key (Space, pad A) presses the button it sits on.</summary>
internal sealed class PopOnAction : Component
{
    protected override void OnFrame()
    {
        if (SideControls.ActionDown(Side.Red)) GetComponent<Button>()?.Click();
    }
}
