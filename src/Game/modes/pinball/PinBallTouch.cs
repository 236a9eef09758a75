using Vyx.Engine;

namespace Vyx;

/// <summary>Binds a side's touch area to its flippers: held, they rise while the match is in play; let go, they drop.</summary>
public sealed class PinBallTouch : Component
{
    public PinBallFireTap[] Flippers = [];

    protected override void OnCreate()
    {
        var area = GetComponent<TouchArea>()!;
        area.Pressed += _ => Press();
        area.Released += _ => Release();
    }

    private void Press()
    {
        if (VyxManager.Instance.gameState != GameState.PLAY) return;
        foreach (var f in Flippers) f.PointDown();
    }

    private void Release()
    {
        foreach (var f in Flippers) f.PointUp();
    }
}
