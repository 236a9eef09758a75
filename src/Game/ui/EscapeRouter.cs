using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Escape presses the back button of the top-most screen that has one: a button object named "Back", or the
/// in-game "Exit" button, which Escape (and, in a match, a gamepad's Start) takes as a wish to pause: it opens the
/// pause card instead of leaving. Within a screen made of stacked parts, the last one counts, which draws on top. A screen
/// without one lets Escape through to the screen beneath, unless it blocks taps as well (the result, the loading
/// cover): what a finger cannot reach beneath it, Escape does not reach either.
/// While an advertisement is up, Escape is its own.
/// </summary>
public sealed class EscapeRouter : Component
{
    public const string ExitName = "Exit";
    public static readonly string[] ButtonNames = ["Back", ExitName];

    protected override void OnEnable() => EngineLoop.Current.Ui.BackPressed += OnBack;

    protected override void OnDisable() => EngineLoop.Current.Ui.BackPressed -= OnBack;

    /// <summary>A gamepad's Start is Escape while a match is on (it pauses and resumes); the menus leave it alone.</summary>
    protected override void OnFrame()
    {
        if (!StartPressed(Side.Red) && !StartPressed(Side.Blue)) return;
        if (VyxManager.Instance.modeGameObj is { IsDestroyed: false }) OnBack();
    }

    private static bool StartPressed(Side side) =>
        SideControls.Bindings(side).PadSlot is >= 0 and var pad && Input.GetPadButtonDown(pad, PadButton.Start);

    private void OnBack()
    {
        // An advertisement over the game takes Escape itself.
        if (AdAssignment.Instance.IsShowing) return;
        var screens = Transform.Children;
        for (int i = screens.Count - 1; i >= 0; i--)
        {
            var screen = screens[i].SceneObject;
            if (!screen.ActiveInHierarchy) continue;
            var button = screen.GetComponentsInChildren<Button>()
                .FindLast(b => b.Interactable && Array.IndexOf(ButtonNames, b.Name) >= 0);
            if (button is not null)
            {
                if (button.Name == ExitName && GetComponentInChildren<PausePanel>(includeInactive: true) is { } pause) pause.Open();
                else button.Click();
                return;
            }
            if (screen.GetComponent<UIElement>() is { RaycastTarget: true }) return;
        }
    }
}
