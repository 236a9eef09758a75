/*
 * Connects the settings screen's widgets to the sound, vibration and view settings. Creation wires
 * the taps and then hides the screen; the OpenSettings event activates it again, and each enabling
 * reads the settings afresh so the widgets match them. A tap goes through a Set method, which
 * changes the setting first, then redraws the widgets and answers with a sound or a shake.
 */
using Utils;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The settings screen: a switch for sound and one for vibration (each an "on" and an "off" object, one shown at a
/// time), the match view's three buttons (<see cref="ViewChoice"/> order; the chosen one lit), a rate button and a
/// back button.
/// </summary>
public sealed class SettingsPanel : Component
{
    public SceneObject? audioOn, audioOff, vibrateOn, vibrateOff;
    public Button? rateUsBtn, backBtn;
    public Button[] viewButtons = [];

    protected override void OnCreate()
    {
        UIManagerVyx.Instance.OpenSettings += () => SceneObject.SetActive(true);
        // The object shown while a setting is on switches it off, and the reverse, so tapping the
        // visible one flips the setting.
        OnTap(audioOn, () => SetAudio(false));
        OnTap(audioOff, () => SetAudio(true));
        OnTap(vibrateOn, () => SetVibrate(false));
        OnTap(vibrateOff, () => SetVibrate(true));
        for (int i = 0; i < viewButtons.Length; i++)
        {
            // A fresh variable per pass: a closure over i itself would see its final value,
            // viewButtons.Length, on every tap.
            var choice = (ViewChoice)i;
            viewButtons[i].OnClick.Add(() => SetView(choice));
        }
        rateUsBtn?.OnClick.Add(OnClick_RateUs_Btn);
        backBtn?.OnClick.Add(OnClick_Back_Btn);
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        ShowPair(audioOn, audioOff, SoundManager.IsSFXAlive());
        ShowPair(vibrateOn, vibrateOff, VibrateHandler.IsVibrateAlive());
        ShowView(MatchView.Choice);
    }

    public void SetView(ViewChoice choice)
    {
        MatchView.Choose(choice);
        ShowView(choice);
        SoundManager.Instance.Play(SFX.Button);
    }

    private void ShowView(ViewChoice choice)
    {
        for (int i = 0; i < viewButtons.Length; i++)
            viewButtons[i].Color = (ViewChoice)i == choice ? Color.Green : ShellLook.PanelLight;
    }

    public void SetAudio(bool enable)
    {
        if (enable) SoundManager.Instance.OnEnableSound();
        else SoundManager.Instance.OnDisabledSound();
        ShowPair(audioOn, audioOff, enable);
        // Comes after the switch, so turning sound on is heard at once, while turning it off stays
        // silent because SoundList.Play returns early.
        SoundManager.Instance.Play(SFX.Button);
    }

    public void SetVibrate(bool enable)
    {
        if (enable) VibrateHandler.OpenVibrate();
        else VibrateHandler.StopVibrate();
        ShowPair(vibrateOn, vibrateOff, enable);
        VibrateHandler.Vibrate();
    }

    public void OnClick_RateUs_Btn() => SoundManager.Instance.Play(SFX.Button);

    public void OnClick_Back_Btn()
    {
        SoundManager.Instance.Play(SFX.Button);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// A target that is null or has no Button is skipped without an error.
    /// </summary>
    private static void OnTap(SceneObject? target, Action action) => target?.GetComponent<Button>()?.OnClick.Add(action);

    private static void ShowPair(SceneObject? on, SceneObject? off, bool isOn)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }
}
