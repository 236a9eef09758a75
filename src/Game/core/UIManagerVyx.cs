using System.Collections;
using Tools;
using Vyx.Data.Scriptable;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The root of the shell's interface and its switchboard: it creates every screen from "Panels", owns the loading
/// cover, and carries the events that the match flow raises and the screens listen to. Handlers run in the order
/// they were added; the hub's own come first because it subscribes before any screen exists.
/// </summary>
public sealed class UIManagerVyx : PersistentSingleton<UIManagerVyx>
{
    public SceneObject? loadingPanel;
    public PartPrefabs? Panels;

    public Action? OpenHome;
    public Action? OpenChooseRival;
    public Action? OpenChooseBot;
    public Action? OpenChooseBotTournament;
    public Action? OnStartModeGame;
    public Action? OnNextGameTournament;
    public Action<GamePlayer>? OnSaveGameTournament;
    public Action? OnCloseGameTournament;
    public Action<GamePlayer>? OnTurnOfPlayer;
    public Action<GamePlayer>? TurnOffAllPlayer;
    public Action<GamePlayer, int>? SetScoreInModeGame;
    public Action<GamePlayer>? OnEndModeGame;
    public Action<GamePlayer, int>? SetMainScore;
    public Action? OpenSettings;
    public Action? OpenTournament;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsInstance) return;
        OnStartModeGame += () => SetActiveLoading(true);
        OpenHome += () => SetActiveLoading(false);
    }

    protected override void OnStart()
    {
        if (IsInstance) StartRoutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        var init = GameInit.Instance;
        if (init is not null)
        {
            Panels = init.Panels;
            init.Panels = null;
        }
        InitializedUI();
        yield return Wait.Seconds(Time.DeltaTime);
        OpenHome?.Invoke();
        var book = GameDataHandler.Instance;
        SetMainScore?.Invoke(GamePlayer.P1, book.ScoreP1);
        SetMainScore?.Invoke(GamePlayer.P2, book.ScoreP2);
    }

    /// <summary>Creates every screen of <see cref="Panels"/>, in list order, under the hub.</summary>
    public void InitializedUI()
    {
        if (Panels is null)
        {
            Log.Error("The interface has no screens: \"Panels\" is missing.");
            return;
        }
        foreach (var template in Panels.prefabs)
            template?.Instantiate(Transform);
        // The cover lies over every screen.
        loadingPanel?.Transform.SetAsLastSibling();
    }

    public void SetActiveLoading(bool active)
    {
        loadingPanel?.SetActive(active);
        if (active) StartRoutine(_DisableLoading());
    }

    private IEnumerator _DisableLoading()
    {
        var manager = VyxManager.Instance;
        var recorded = manager.gameState;
        yield return Wait.Until(() => manager.gameState != recorded);
        loadingPanel?.SetActive(false);
    }
}
