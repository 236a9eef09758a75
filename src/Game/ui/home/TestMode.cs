using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A development hook that opens one mode's rival screen at start, after a delay, exactly as a tap on that mode's
/// home list item would.
/// </summary>
public sealed class TestMode : Component
{
    public int keyMode;
    public bool isShowOnStart;
    public float timeDelay;
    public ModeGameSheet? _currentMode;

    protected override void OnStart()
    {
        if (isShowOnStart) CallLater(timeDelay, OnClick_ModeItem_Btn);
    }

    /// <summary>Looks up <see cref="keyMode"/> (an unknown id throws and opens nothing) and chooses it.</summary>
    public void OnClick_ModeItem_Btn()
    {
        _currentMode = ModeGameSheet.Get(keyMode);
        HomePanel.ChooseMode(_currentMode);
    }
}
