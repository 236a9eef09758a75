using Vyx.Engine;

namespace Utils;

/// <summary>
/// The vibration setting and its one light tap. A desktop has no motor, so the tap is a short shake of whatever
/// listens to <see cref="Tapped"/> (the interface root).
/// </summary>
public static class VibrateHandler
{
    public const string VIBRATE_SETTINGS_KEY = "vibrate_settings";

    private static readonly PerRun<bool> VibrateAlive = new(() => true);
    private static readonly PerRun<Action?> Listeners = new(() => null);

    /// <summary>Raised for every tap that the setting lets through.</summary>
    public static event Action? Tapped
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void LoadSettings() => VibrateAlive.Value = GameSaver.GetBoolean(VIBRATE_SETTINGS_KEY, false);

    public static void SaveSettings() => GameSaver.SetBoolean(VIBRATE_SETTINGS_KEY, VibrateAlive.Value);

    public static bool IsVibrateAlive() => VibrateAlive.Value;

    public static void OpenVibrate()
    {
        VibrateAlive.Value = true;
        SaveSettings();
    }

    public static void StopVibrate()
    {
        VibrateAlive.Value = false;
        SaveSettings();
    }

    public static void Vibrate()
    {
        if (VibrateAlive.Value) Listeners.Value?.Invoke();
    }
}
