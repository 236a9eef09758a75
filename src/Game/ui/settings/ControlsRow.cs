using Vyx.Engine;

namespace Vyx;

/// <summary>One row of the controls screen: a side's action, the button that rebinds it and the key cap that
/// names its key and lights while the key is held.</summary>
public sealed class ControlsRow
{
    public Side side;
    public SideAction action;
    public Button? button;
    public UIPicture? cap;
    public UIText? key;
}
