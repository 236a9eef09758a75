using System.Collections;
using Tools;
using Vyx.Data.Scriptable;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Runs one match at a time: the chosen mode, who plays, the match state, the running mode's object tree and the
/// countdown hand-over. Screens hear about it only through <see cref="UIManagerVyx"/>'s events.
/// </summary>
public sealed class VyxManager : PersistentSingleton<VyxManager>
{
    private const int MaxCountedSeconds = 30;

    public PartPrefabs? ModeGames;
    public SceneObject? modeGameObj;
    public GameState gameState = GameState.LOADING;
    public ModeGameSheet? currentMode;
    public bool PvsP = true;
    public BotState botState = BotState.Easy;
    /// <summary>Raised by a mode to ask for the 3-2-1 countdown.</summary>
    public Action? OnStartCountdown;
    /// <summary>A mode's start handlers; raised once when a countdown ends, then emptied.</summary>
    public Action? OnEndCountdown;
    public Color colorP1 = Color.Red;
    public Color colorP2 = Color.Blue;
    public bool isPlayTournament;

    private SceneObject? _camera;
    private Routine? _playTimeRoutine;
    private int _countTime;
    // Whether the match last started has had its end; a late call from a mode whose tree is on its way out (the
    // home screen may already be back) must not end, count or reopen anything.
    private bool _matchEnded = true;

    protected override void OnStart()
    {
        if (!IsInstance) return;
        _camera = EngineLoop.Current.FindFirst<Camera>()?.SceneObject;
        colorP1 = Color.Red;
        colorP2 = Color.Blue;
        var init = GameInit.Instance;
        if (init is not null)
        {
            ModeGames = init.ModeGames;
            init.ModeGames = null;
        }
        Input.MultiTouchEnabled = true;
    }

    /// <summary>Starts <see cref="currentMode"/> with the current <see cref="PvsP"/> and <see cref="botState"/>.</summary>
    public void OnStartModeGame()
    {
        if (!isPlayTournament) AdAssignment.Instance.ShowInterstitial(null, null, "", 5);
        // Going back to the loading scene (to answer the consent again) rebuilds the main scene with a new camera.
        if (_camera is null || _camera.IsDestroyed) _camera = EngineLoop.Current.FindFirst<Camera>()?.SceneObject;
        UIManagerVyx.Instance.OnStartModeGame?.Invoke();
        var template = currentMode is { } mode && ModeGames is { } list && mode.idPrefab >= 0 && mode.idPrefab < list.prefabs.Length
            ? list.prefabs[mode.idPrefab] : null;
        if (template is null)
        {
            Log.Error($"No mode template for '{currentMode?.name}' (id {currentMode?.idPrefab}).");
            return;
        }
        _matchEnded = false;
        modeGameObj = template.Instantiate();
        _camera?.SetActive(false);
        // A match that ended with a result leaves its counter running to 30; two counters would both write the count.
        StopRoutine(_playTimeRoutine);
        _playTimeRoutine = StartRoutine(IEnumCountPlayTime());
    }

    /// <summary>Ends the match with <paramref name="player"/> as the winner; only the first call of a match counts.</summary>
    public void OnEndModeGame(GamePlayer player)
    {
        AdAssignment.Instance.ShowInterstitial(null, null, "", 5);
        if (_matchEnded || gameState == GameState.END) return;
        _matchEnded = true;
        gameState = GameState.END;
        var hub = UIManagerVyx.Instance;
        hub.OnEndModeGame?.Invoke(player);
        hub.TurnOffAllPlayer?.Invoke(player);
        GameDataHandler.Instance.AddScore(player);
        StartRoutine(_OnEndModeGame(player == GamePlayer.None ? 0f : 1f));
        _camera?.SetActive(true);
        if (isPlayTournament)
        {
            hub.OpenTournament?.Invoke();
            hub.OnNextGameTournament?.Invoke();
        }
    }

    /// <summary>Leaves the running match without a winner (the in-game exit button).</summary>
    public void ExitMode()
    {
        if (_countTime < MaxCountedSeconds)
        {
            StopRoutine(_playTimeRoutine);
            AdAssignment.Instance.ShowInterstitial(null, null, "", 5);
        }
        SoundManager.Instance.Play(SFX.Button);
        OnEndModeGame(GamePlayer.None);
        ResetOnEndCountdown();
        if (isPlayTournament) UIManagerVyx.Instance.OnCloseGameTournament?.Invoke();
    }

    public void SetScoreInModeGame(GamePlayer player, int score) =>
        UIManagerVyx.Instance.SetScoreInModeGame?.Invoke(player, score);

    public void ResetOnEndCountdown() => OnEndCountdown = null;

    private IEnumerator _OnEndModeGame(float deplay)
    {
        SceneObject.Destroy(modeGameObj, deplay);
        yield return deplay > 0 ? Wait.Seconds(deplay) : null;
        UIManagerVyx.Instance.OpenHome?.Invoke();
    }

    private IEnumerator IEnumCountPlayTime()
    {
        for (int i = 0; i <= MaxCountedSeconds; i++)
        {
            yield return Wait.Seconds(1f);
            _countTime = i;
        }
    }
}
