using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The "ControlsPanel" screen's template: a title and back button, a column a side (red at the left, blue at the
/// right, each headed in its colour) with a row for each action and one for the gamepad, a line for messages, a line
/// naming the keys held, and the KEY TEST and RESET buttons.
/// </summary>
public static class ControlsPanelTemplate
{
    private static readonly Vector2 RowSize = new(470f, 88f);
    private static readonly Vector2 CapSize = new(230f, 70f);
    private const float FirstRowY = 1460f, RowStep = 100f;
    private const float ColumnRed = 0.26f, ColumnBlue = 0.74f;
    private static readonly Vector2 WideButton = new(440f, 140f);
    private static readonly Color RedRow = new(92, 30, 44), BlueRow = new(24, 58, 100);

    public static readonly Template Template = new("ControlsPanel", Build);

    private static void Build(SceneObject root)
    {
        ShellLook.Screen(root, ShellLook.Backdrop);
        ShellLook.Text(ShellLook.Node(root, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(700f, 150f)),
            "CONTROLS", ShellLook.TitleSize);
        var back = ShellLook.BackButton(root);

        var rows = new List<ControlsRow>();
        var red = Column(root, Side.Red, ColumnRed, rows, out var redNoPad);
        var blue = Column(root, Side.Blue, ColumnBlue, rows, out var blueNoPad);

        var message = ShellLook.Text(At(root, "Message", 0.5f, 445f, new Vector2(1040f, 70f)), ControlsPanel.Idle, 44f, ShellLook.Accent);
        var held = ShellLook.Text(At(root, "Held", 0.5f, 375f, new Vector2(1040f, 60f)), "", 40f, ShellLook.Muted);
        var test = ShellLook.Button(root, "KeyTest", "KEY TEST", new Vector2(ColumnRed, 0f), new Vector2(0f, 250f), WideButton, ShellLook.PanelLight);
        var reset = ShellLook.Button(root, "Reset", "RESET", new Vector2(ColumnBlue, 0f), new Vector2(0f, 250f), WideButton, ShellLook.PanelLight);

        root.AddComponent(new ControlsPanel
        {
            rows = [.. rows],
            redPad = red, bluePad = blue, redNoPad = redNoPad, blueNoPad = blueNoPad,
            resetBtn = reset, testBtn = test, backBtn = back, message = message, held = held,
            redColor = Color.Red, blueColor = Color.Blue,
        });
    }

    /// <summary>A side's heading, action rows and gamepad button (with the line that stands in for it when no
    /// gamepad is plugged in); returns the gamepad button.</summary>
    private static Button Column(SceneObject root, Side side, float x, List<ControlsRow> rows, out UIText noPad)
    {
        var color = side == Side.Red ? Color.Red : Color.Blue;
        var rowColor = side == Side.Red ? RedRow : BlueRow;
        ShellLook.Text(At(root, $"{side}Heading", x, FirstRowY + RowStep, new Vector2(RowSize.X, 90f)), ControlBindings.SideName(side), ShellLook.HeadingSize, color);
        float y = FirstRowY;
        foreach (var action in SideBindings.Actions)
        {
            rows.Add(Row(root, side, action, x, y, rowColor));
            y -= RowStep;
        }
        var pad = ShellLook.Button(root, $"{side}Pad", "GAMEPAD", new Vector2(x, 0f), new Vector2(0f, y - 10f), RowSize, rowColor, textSize: 44f);
        noPad = ShellLook.Text(At(root, $"{side}NoPad", x, y - 10f, RowSize), "NO GAMEPAD CONNECTED", 36f, ShellLook.Muted);
        return pad;
    }

    private static ControlsRow Row(SceneObject root, Side side, SideAction action, float x, float y, Color color)
    {
        var o = At(root, $"{side}{action}", x, y, RowSize);
        var button = o.AddComponent(new Button { Color = color, CornerRadius = 28f });
        ShellLook.Text(ShellLook.Node(o, "Action", new Vector2(0f, 0.5f), new Vector2(24f + 100f, 0f), new Vector2(200f, RowSize.Y)),
            ControlBindings.ActionName(action), 38f, ShellLook.Muted, TextAlign.Left);
        var capNode = ShellLook.Node(o, "Cap", new Vector2(1f, 0.5f), new Vector2(-12f - CapSize.X / 2f, 0f), CapSize);
        var cap = ShellLook.Plate(capNode, ShellLook.Ink, 18f);
        var key = ShellLook.Text(ShellLook.Fill(capNode, "Key"), "", 40f);
        return new ControlsRow { side = side, action = action, button = button, cap = cap, key = key };
    }

    /// <summary>An object centred at canvas height <paramref name="y"/> and at fraction <paramref name="x"/> of the width.</summary>
    private static SceneObject At(SceneObject root, string name, float x, float y, Vector2 size) =>
        ShellLook.Node(root, name, new Vector2(x, 0f), new Vector2(0f, y), size);
}
