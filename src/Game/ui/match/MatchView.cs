using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The view matches are shown in (Settings, VIEW), kept in the engine's settings store beside the keys
/// (<c>view</c> = "auto", "table" or "desk"); <c>--view</c> chooses one for a run without storing it. Menus always
/// stand upright; the in-match display turns the window's view while a match is up (<see cref="TurnFor"/>).
/// </summary>
public static class MatchView
{
    public const string StoreKey = "view";

    private static readonly PerRun<ViewChoice> Stored = new(() => ViewChoice.Auto);
    private static readonly PerRun<ViewChoice?> ForRun = new(() => null);

    /// <summary>The view in use: the command line's for this run, or the stored choice.</summary>
    public static ViewChoice Choice => ForRun.Value ?? Stored.Value;

    /// <summary>Reads the stored choice; one that is not a view falls back to AUTO with a one-line warning.</summary>
    public static void Load()
    {
        var store = EngineLoop.Current.Settings;
        Stored.Value = ViewChoice.Auto;
        if (!store.HasKey(StoreKey)) return;
        string text = store.GetString(StoreKey);
        if (Parse(text) is { } choice) Stored.Value = choice;
        else Log.Warning($"settings: view '{text}' is not auto, table or desk; using auto");
    }

    /// <summary>Uses <paramref name="choice"/> for this run only (the command line's <c>--view</c>).</summary>
    public static void UseForRun(ViewChoice choice) => ForRun.Value = choice;

    /// <summary>Chooses the view and stores it at once, as every settings switch is.</summary>
    public static void Choose(ViewChoice choice)
    {
        ForRun.Value = null;
        Stored.Value = choice;
        var store = EngineLoop.Current.Settings;
        store.SetString(StoreKey, Name(choice));
        store.Save();
    }

    /// <summary>The turn a match is shown with under <paramref name="choice"/> in a window of <paramref name="windowSize"/>.</summary>
    public static ViewTurn TurnFor(ViewChoice choice, Vector2 windowSize) => choice switch
    {
        ViewChoice.Desk => ViewTurn.Quarter,
        ViewChoice.Table => ViewTurn.None,
        _ => windowSize.X > windowSize.Y ? ViewTurn.Quarter : ViewTurn.None,
    };

    /// <summary>The view's name as the store and the command line write it.</summary>
    public static string Name(ViewChoice choice) => choice.ToString().ToLowerInvariant();

    /// <summary>A view by its name (any case), or null.</summary>
    public static ViewChoice? Parse(string text) =>
        Enum.TryParse<ViewChoice>(text, ignoreCase: true, out var c) && Name(c) == text.ToLowerInvariant() ? c : null;
}
