using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A person's fists. On the screen, the side's half is split across: the part at the boxer's left throws the left
/// fist, the part at its right the right fist, and the strip between them holds both (the guard), so one mouse can
/// block too. On the keyboard, the side's left and right keys throw the glove on that side of the screen (red's A
/// its left, blue's Left arrow its right, since blue faces down) and the action key guards; on a gamepad, the
/// shoulder buttons or X and B throw the player's own left and right, and A guards. Both fists at once guard.
/// </summary>
public sealed class FistFightControls : Component, IBoxerHands
{
    public Side side;

    /// <summary>The touch areas of the boxer's own left fist, right fist and guard.</summary>
    public TouchArea? leftArea, rightArea, guardArea;

    /// <summary>The pads drawn for them, lit while held, and their alpha at rest.</summary>
    public UIPicture? leftPad, rightPad, guardPad;
    public float idle;

    public (bool Left, bool Right) Held
    {
        get
        {
            bool guard = guardArea?.IsPressed == true;
            return (guard || leftArea?.IsPressed == true || Key(-1) || Pad(PadButton.LeftShoulder, PadButton.X),
                guard || rightArea?.IsPressed == true || Key(1) || Pad(PadButton.RightShoulder, PadButton.B));
        }
    }

    protected override void OnFrame()
    {
        var (l, r) = Held;
        Light(leftPad, l && !r);
        Light(rightPad, r && !l);
        Light(guardPad, l && r);
    }

    private void Light(UIPicture? pad, bool on)
    {
        if (pad is not null) pad.Color = pad.Color.WithAlpha(on ? 1f : idle);
    }

    /// <summary>The canvas's sideways way to the boxer's own <paramref name="hand"/> (-1 left, 1 right): blue's is mirrored.</summary>
    private static float CanvasWay(Side side, int hand) => side == Side.Blue ? -hand : hand;

    /// <summary>
    /// Whether the key that points at the glove on the window is held. Each key is read for itself, since a left
    /// and a right held together cancel out as a direction.
    /// </summary>
    private bool Key(int hand)
    {
        var action = CanvasWay(side, hand) < 0 ? SideAction.Left : SideAction.Right;
        return Input.GetKey(SideControls.Bindings(side)[EngineLoop.Current.Platform.Turn.KeyFor(action)]);
    }

    private bool Pad(PadButton a, PadButton b)
    {
        int slot = SideControls.Bindings(side).PadSlot;
        return slot != SideBindings.NoPad && (Input.GetPadButton(slot, a) || Input.GetPadButton(slot, b));
    }
}
