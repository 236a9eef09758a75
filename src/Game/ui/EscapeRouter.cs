using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Escape presses the back button of the top-most screen that has one: a button object named "Back", or the
/// in-game "Exit" button. Screens without one (the countdown, the result) let it through to the screen beneath.
/// </summary>
public sealed class EscapeRouter : Component
{
    public static readonly string[] ButtonNames = ["Back", "Exit"];

    protected override void OnEnable() => EngineLoop.Current.Ui.BackPressed += OnBack;

    protected override void OnDisable() => EngineLoop.Current.Ui.BackPressed -= OnBack;

    private void OnBack()
    {
        var screens = Transform.Children;
        for (int i = screens.Count - 1; i >= 0; i--)
        {
            var screen = screens[i].SceneObject;
            if (!screen.ActiveInHierarchy) continue;
            var button = screen.GetComponentsInChildren<Button>()
                .Find(b => b.Interactable && Array.IndexOf(ButtonNames, b.Name) >= 0);
            if (button is null) continue;
            button.Click();
            return;
        }
    }
}
