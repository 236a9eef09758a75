using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The "SettingsPanel" screen's template: a title, a card with a row for sound and one for vibration (each with an
/// on switch and an off switch in the same place, one shown at a time) and a row for the match view (AUTO, TABLE and
/// DESK side by side, the chosen one lit), the controls, rate, ad-choices and back buttons. The screen
/// also carries the shake that stands in for vibration on a desktop; it comes first on the root so that it is
/// created (and listening) before the settings component hides the screen.
/// </summary>
public static class SettingsPanelTemplate
{
    private static readonly Vector2 CardSize = new(920f, 660f);
    private static readonly Vector2 ViewButtonSize = new(190f, 120f);
    private const float ViewButtonGap = 12f;
    private const float SoundY = 0.8f, VibrationY = 0.5f, ViewY = 0.2f;
    private const float RowInset = 60f;
    private static readonly Vector2 SwitchSize = new(300f, 136f);
    private const float KnobSize = 108f;
    private static readonly Vector2 WideButton = new(760f, 150f);

    public static readonly Template Template = new("SettingsPanel", Build);

    private static void Build(SceneObject root)
    {
        ShellLook.Screen(root, ShellLook.Backdrop);
        root.AddComponent<ScreenShake>();
        ShellLook.Text(ShellLook.Node(root, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(1000f, 170f)),
            "SETTINGS", ShellLook.TitleSize);

        var card = ShellLook.Node(root, "Card", new Vector2(0.5f, 0.615f), Vector2.Zero, CardSize);
        ShellLook.Plate(card, ShellLook.Panel);
        foreach (float y in (float[])[(SoundY + VibrationY) / 2f, (VibrationY + ViewY) / 2f])
            ShellLook.Plate(ShellLook.Node(card, "Rule", new Vector2(0.5f, y), Vector2.Zero, new Vector2(CardSize.X - 2f * RowInset, 4f)), ShellLook.PanelLight, 2f);
        Row(card, "SOUND", SoundY);
        Row(card, "VIBRATION", VibrationY);
        Row(card, "VIEW", ViewY);
        root.AddComponent(new TweenOpenPanel { goContent = card });

        ShellLook.Button(root, "Controls", "CONTROLS", new Vector2(0.5f, 0.36f), Vector2.Zero, WideButton, ShellLook.PanelLight)
            .OnClick.Add(() =>
            {
                SoundManager.Instance.Play(SFX.Button);
                UIManagerVyx.Instance.GetComponentInChildren<ControlsPanel>(includeInactive: true)?.Open();
            });
        var rate = ShellLook.Button(root, "RateUs", "RATE US ★", new Vector2(0.5f, 0.27f), Vector2.Zero, WideButton, ShellLook.Accent, ShellLook.Ink);
        // Asks the advertising question of the loading scene again.
        var consent = root.AddComponent<UIManager>();
        ShellLook.Button(root, "AdChoices", "AD CHOICES", new Vector2(0.5f, 0.18f), Vector2.Zero, WideButton, ShellLook.PanelLight)
            .OnClick.Add(() =>
            {
                SoundManager.Instance.Play(SFX.Button);
                consent.OnUserClickAdsSettings();
            });
        var back = ShellLook.Button(root, "Back", "BACK", new Vector2(0.5f, 0.09f), Vector2.Zero, WideButton, ShellLook.PanelLight);

        root.AddComponent(new SettingsPanel
        {
            audioOn = Switch(card, "AudioOn", SoundY, on: true),
            audioOff = Switch(card, "AudioOff", SoundY, on: false),
            vibrateOn = Switch(card, "VibrateOn", VibrationY, on: true),
            vibrateOff = Switch(card, "VibrateOff", VibrationY, on: false),
            viewButtons = [ViewButton(card, ViewChoice.Auto, 2), ViewButton(card, ViewChoice.Table, 1), ViewButton(card, ViewChoice.Desk, 0)],
            rateUsBtn = rate,
            backBtn = back,
        });
    }

    private static void Row(SceneObject card, string label, float y)
    {
        var width = CardSize.X - 3f * RowInset - SwitchSize.X;
        ShellLook.Text(ShellLook.Node(card, label, new Vector2(0f, y), new Vector2(RowInset + width / 2f, 0f), new Vector2(width, 120f)),
            label, ShellLook.BodySize + 16f, align: TextAlign.Left);
    }

    /// <summary>One of the view row's three buttons, <paramref name="fromRight"/> places in from the card's right edge.</summary>
    private static Button ViewButton(SceneObject card, ViewChoice choice, int fromRight)
    {
        float x = -RowInset - ViewButtonSize.X / 2f - fromRight * (ViewButtonSize.X + ViewButtonGap);
        string label = choice.ToString().ToUpperInvariant();
        return ShellLook.Button(card, "View" + choice, label, new Vector2(1f, ViewY), new Vector2(x, 0f), ViewButtonSize,
            ShellLook.PanelLight, textSize: ShellLook.BodySize);
    }

    /// <summary>A pill switch: green with its knob to the right when on, grey with its knob to the left when off.</summary>
    private static SceneObject Switch(SceneObject card, string name, float y, bool on)
    {
        var o = ShellLook.Node(card, name, new Vector2(1f, y), new Vector2(-RowInset - SwitchSize.X / 2f, 0f), SwitchSize);
        o.AddComponent(new Button { Color = on ? Color.Green : ShellLook.PanelLight, CornerRadius = SwitchSize.Y / 2f });
        float inset = (SwitchSize.Y - KnobSize) / 2f + KnobSize / 2f;
        var knob = ShellLook.Node(o, "Knob", new Vector2(on ? 1f : 0f, 0.5f), new Vector2(on ? -inset : inset, 0f), new Vector2(KnobSize));
        ShellLook.Plate(knob, Color.White, KnobSize / 2f);
        var label = ShellLook.Node(o, "Label", new Vector2(on ? 0.33f : 0.67f, 0.5f), Vector2.Zero, new Vector2(160f, 100f));
        ShellLook.Text(label, on ? "ON" : "OFF", ShellLook.BodySize + 6f, on ? Color.White : ShellLook.Muted);
        return o;
    }
}
