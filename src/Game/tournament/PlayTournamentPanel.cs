using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The tournament: seven games between the same two sides, each a mode drawn from the active ones without repeats
/// until every one has come up. The start screen chooses two players or the bot; the play screen presents the
/// drawn game with a row of seven result markers and each side's win count, the leader's with a cup. The exit and
/// final screens close a tournament.
/// </summary>
public sealed class PlayTournamentPanel : Component
{
    public const int Games = 7;

    public SceneObject? StartPanel;
    public SceneObject? PlayPanel;
    public ChooseBotTourPanel? ChooseBotTourPanel;
    public TournamentResultPanel? ResultPanel;
    public TournamentExitPanel? ExitPanel;
    public Button? pVsPBtn, pVsBotBtn, backStartBtn, backPlayBtn, playBtn;
    public UIText? gameName, gameDesc, gameNumber;
    public UIPicture? gameBanner;
    public List<ModeGameSheet> listModeGame = new();
    public List<WinPointTour> listWinPointTour = new();
    public TournamentPlayerProcess[] PlayPanelTournamentPlayerProcesses = [];
    public List<int> listWin = new();

    protected override void OnCreate()
    {
        var hub = UIManagerVyx.Instance;
        hub.OpenTournament += Open;
        hub.OnNextGameTournament += NextGame;
        hub.OnSaveGameTournament += SaveGameTour;
        hub.OnCloseGameTournament += OnClick_backPlay_Btn;
        pVsPBtn?.OnClick.Add(OnClick_pVsP_Btn);
        pVsBotBtn?.OnClick.Add(OnClick_pVsBot_Btn);
        backPlayBtn?.OnClick.Add(OnClick_backPlay_Btn);
        backStartBtn?.OnClick.Add(OnClick_BackStart_Btn);
        playBtn?.OnClick.Add(OnClick_Play_Btn);
    }

    protected override void OnStart() => InitializedModeItem();

    private void Open()
    {
        SceneObject.SetActive(true);
        StartPanel?.SetActive(true);
    }

    /// <summary>A fresh draw cycle: every active mode, in catalogue order.</summary>
    public void InitializedModeItem() => listModeGame = ModeGameSheet.dictionary.Values.Where(m => m.isActive).ToList();

    public void OnClick_pVsP_Btn()
    {
        SoundManager.Instance.Play(SFX.Button);
        VyxManager.Instance.PvsP = true;
        PlayPanel?.SetActive(true);
        NextGame();
    }

    public void OnClick_pVsBot_Btn()
    {
        SoundManager.Instance.Play(SFX.Button);
        VyxManager.Instance.PvsP = false;
        PlayPanel?.SetActive(true);
        UIManagerVyx.Instance.OpenChooseBotTournament?.Invoke();
        NextGame();
    }

    public void NextGame()
    {
        PlayPanel?.SetActive(true);
        ChooseRandomMode();
        SetupGameDesc();
    }

    /// <summary>
    /// Draws the next game from the modes not yet drawn in this cycle; against the bot, only from those with a bot
    /// (a cycle without one left starts afresh), so the bot always has a side to play.
    /// </summary>
    public void ChooseRandomMode()
    {
        bool needsBot = !VyxManager.Instance.PvsP;
        if (!listModeGame.Any(m => m.Bot || !needsBot)) InitializedModeItem();
        var candidates = listModeGame.Where(m => m.Bot || !needsBot).ToList();
        if (candidates.Count == 0) return;
        var mode = candidates[Rand.Range(0, candidates.Count)];
        VyxManager.Instance.currentMode = mode;
        listModeGame.Remove(mode);
        if (listModeGame.Count == 0) InitializedModeItem();
    }

    public void SetupGameDesc()
    {
        var mode = VyxManager.Instance.currentMode;
        if (mode is null) return;
        if (gameBanner is not null) gameBanner.PictureName = mode.sprite;
        if (gameName is not null) gameName.Text = mode.name.ToUpperInvariant();
        if (gameDesc is not null) gameDesc.Text = mode.describe;
        ShowGameNumber();
    }

    private void ShowGameNumber()
    {
        if (gameNumber is not null) gameNumber.Text = $"GAME {Math.Min(listWin.Count + 1, Games)} OF {Games}";
    }

    public void OnClick_Play_Btn()
    {
        SoundManager.Instance.Play(SFX.Button);
        StartPanel?.SetActive(false);
        PlayPanel?.SetActive(false);
        VyxManager.Instance.OnStartModeGame();
    }

    public void SaveGameTour(GamePlayer player)
    {
        if (listWin.Count <= Games)
        {
            switch (player)
            {
                case GamePlayer.Peace: listWin.Add(0); break;
                case GamePlayer.P2: listWin.Add(2); break;
                case GamePlayer.P1: listWin.Add(1); break;
            }
        }
        int count = listWin.Count;
        CheckPlayerWin(count);
        UpdatePlayerProcess();
        UpdateSliderPoint(player, count - 1);
        ShowGameNumber();
    }

    /// <summary>The seventh stored result opens the final screen.</summary>
    public void CheckPlayerWin(int count)
    {
        if (count == Games) ResultPanel?.SceneObject.SetActive(true);
    }

    public void UpdatePlayerProcess()
    {
        int p1 = listWin.Count(r => r == 1), p2 = listWin.Count(r => r == 2);
        foreach (var process in PlayPanelTournamentPlayerProcesses)
        {
            bool red = process.playerID == GamePlayer.P1;
            process.SetCountWin(red ? p1 : p2);
            process.SetCupImageActive(red ? p1 > p2 : p2 > p1);
        }
    }

    public void UpdateSliderPoint(GamePlayer player, int post)
    {
        if (post >= 0 && post < Games && post < listWinPointTour.Count) listWinPointTour[post].SetWin(player);
    }

    public void OnClick_backPlay_Btn()
    {
        SoundManager.Instance.Play(SFX.Button);
        if (listWin.Count > 0)
        {
            ExitPanel?.SceneObject.SetActive(true);
            return;
        }
        StartPanel?.SetActive(true);
        ChooseBotTourPanel?.SceneObject.SetActive(false);
        PlayPanel?.SetActive(false);
    }

    public void OnClick_BackStart_Btn()
    {
        SoundManager.Instance.Play(SFX.Button);
        if (listWin.Count == 0) CloseModePlayTour();
        else ExitPanel?.SceneObject.SetActive(true);
    }

    public void CloseModePlayTour()
    {
        ResetTour();
        PlayPanel?.SetActive(false);
        StartPanel?.SetActive(false);
        VyxManager.Instance.isPlayTournament = false;
    }

    public void ResetTour()
    {
        listWin.Clear();
        foreach (var marker in listWinPointTour) marker.ResetWinPoint();
        foreach (var process in GetComponentsInChildren<TournamentPlayerProcess>()) process.Clear();
        InitializedModeItem();
        PlayPanel?.SetActive(false);
    }
}
