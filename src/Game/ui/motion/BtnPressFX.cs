using Vyx.Engine;

namespace Vyx;

/// <summary>Tells a button's animator whether a finger is on the button, through its "holding" bool.</summary>
public sealed class BtnPressFX : Component, IPointerHandler
{
    private const string Holding = "holding";

    public Animator? btnAnim;

    void IPointerHandler.OnPointerEnter(PointerEvent e) => btnAnim?.SetBool(Holding, true);

    void IPointerHandler.OnPointerExit(PointerEvent e) => btnAnim?.SetBool(Holding, false);
}
