using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The "SettingsPanel" screen's template: a title, a card with a row for sound and one for vibration (each with an
/// on switch and an off switch in the same place, one shown at a time), the controls, rate, ad-choices and back buttons. The screen
/// also carries the shake that stands in for vibration on a desktop; it comes first on the root so that it is
/// created (and listening) before the settings component hides the screen.
/// </summary>
public static class SettingsPanelTemplate
{
    private static readonly Vector2 CardSize = new(920f, 520f);
    private const float RowInset = 60f;
    private static readonly Vector2 SwitchSize = new(300f, 136f);
    private const float KnobSize = 108f;
    private static readonly Vector2 WideButton = new(760f, 160f);

    public static readonly Template Template = new("SettingsPanel", Build);

    private static void Build(SceneObject root)
    {
        ShellLook.Screen(root, ShellLook.Backdrop);
        root.AddComponent<ScreenShake>();
        ShellLook.Text(ShellLook.Node(root, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -280f), new Vector2(1000f, 170f)),
            "SETTINGS", ShellLook.TitleSize);

        var card = ShellLook.Node(root, "Card", new Vector2(0.5f, 0.63f), Vector2.Zero, CardSize);
        ShellLook.Plate(card, ShellLook.Panel);
        ShellLook.Plate(ShellLook.Node(card, "Rule", new Vector2(0.5f), Vector2.Zero, new Vector2(CardSize.X - 2f * RowInset, 4f)), ShellLook.PanelLight, 2f);
        Row(card, "SOUND", 0.75f);
        Row(card, "VIBRATION", 0.25f);
        root.AddComponent(new TweenOpenPanel { goContent = card });

        ShellLook.Button(root, "Controls", "CONTROLS", new Vector2(0.5f, 0.44f), Vector2.Zero, WideButton, ShellLook.PanelLight)
            .OnClick.Add(() =>
            {
                SoundManager.Instance.Play(SFX.Button);
                UIManagerVyx.Instance.GetComponentInChildren<ControlsPanel>(includeInactive: true)?.Open();
            });
        var rate = ShellLook.Button(root, "RateUs", "RATE US ★", new Vector2(0.5f, 0.34f), Vector2.Zero, WideButton, ShellLook.Accent, ShellLook.Ink);
        // Asks the advertising question of the loading scene again.
        var consent = root.AddComponent<UIManager>();
        ShellLook.Button(root, "AdChoices", "AD CHOICES", new Vector2(0.5f, 0.24f), Vector2.Zero, WideButton, ShellLook.PanelLight)
            .OnClick.Add(() =>
            {
                SoundManager.Instance.Play(SFX.Button);
                consent.OnUserClickAdsSettings();
            });
        var back = ShellLook.Button(root, "Back", "BACK", new Vector2(0.5f, 0.14f), Vector2.Zero, WideButton, ShellLook.PanelLight);

        root.AddComponent(new SettingsPanel
        {
            audioOn = Switch(card, "AudioOn", 0.75f, on: true),
            audioOff = Switch(card, "AudioOff", 0.75f, on: false),
            vibrateOn = Switch(card, "VibrateOn", 0.25f, on: true),
            vibrateOff = Switch(card, "VibrateOff", 0.25f, on: false),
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
