using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A person's keys and gamepad on their side's cannon: each push left or right moves it one lane, holding the
/// action key charges and letting go fires. The keys take the cannon only while no finger holds it.
/// </summary>
public sealed class FataKeys : Component
{
    public FataCannone cannon = null!;
    public Side side;

    private float _lastX;

    protected override void OnFrame()
    {
        float x = SideControls.Direction(side).X;
        int step = DirectionEdge.Step(x, _lastX);
        _lastX = x;
        // A key let go under the pause card lets go of the cannon there, which fires nothing out of play.
        if (cannon.hand == FataCannone.KeysHand && !SideControls.ActionHeld(side)) cannon.Release(FataCannone.KeysHand);
        // Under an ad card or the pause card the keys work the card, not the cannon.
        if (!FataController.InPlay || Time.IsHeld) return;
        if (step != 0 && cannon.hand is FataCannone.NoHand or FataCannone.KeysHand) cannon.Step(step);
        if (SideControls.ActionDown(side)) cannon.Press(FataCannone.KeysHand);
    }
}
