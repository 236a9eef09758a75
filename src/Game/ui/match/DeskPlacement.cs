using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Where a piece of a match's display (the shell's or a mode's own) stands while the window shows the match turned
/// (the desk view): moved to <see cref="deskPosition"/> and turned to <see cref="deskTurn"/> degrees (and, where
/// <see cref="deskSize"/> is given, sized to it), so that a pill laid along a side's edge in the table view reads
/// upright by that side's edge on the window. Back in the table view it stands where its template put it.
/// </summary>
public sealed class DeskPlacement : Component
{
    public Vector2 deskPosition;
    public float deskTurn;
    public Vector2? deskSize;

    private UIRect? _rect;
    private Vector2 _tablePosition, _tableSize;
    private Vector3 _tableAngles;
    private bool _desk;

    protected override void OnCreate()
    {
        _rect = GetComponent<UIRect>();
        _tablePosition = _rect?.AnchoredPosition ?? Vector2.Zero;
        _tableSize = _rect?.SizeDelta ?? Vector2.Zero;
        _tableAngles = Transform.LocalEulerAngles;
    }

    protected override void OnEnable() => Place();

    protected override void OnAfterFrame() => Place();

    private void Place()
    {
        bool desk = EngineLoop.Current.Platform.Turn.IsTurned;
        if (desk == _desk || _rect is null) return;
        _desk = desk;
        _rect.AnchoredPosition = desk ? deskPosition : _tablePosition;
        _rect.SizeDelta = desk ? deskSize ?? _tableSize : _tableSize;
        Transform.LocalEulerAngles = desk ? new Vector3(_tableAngles.X, _tableAngles.Y, deskTurn) : _tableAngles;
    }

    /// <summary>
    /// Gives <paramref name="node"/> its desk-view place: <paramref name="position"/> (its anchored position there)
    /// and <paramref name="turn"/> (its z rotation there: 90 stands a node under an unturned parent upright on the
    /// window, -90 one under a parent turned to face the top edge) and, if given, <paramref name="size"/>.
    /// </summary>
    public static SceneObject Add(SceneObject node, Vector2 position, float turn, Vector2? size = null)
    {
        node.AddComponent(new DeskPlacement { deskPosition = position, deskTurn = turn, deskSize = size });
        return node;
    }
}
