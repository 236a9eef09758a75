using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The home screen: one list item per active mode in catalogue order, both persistent win totals, and the settings
/// and tournament buttons. A tap on an item chooses that mode and opens the rival screen. The list is built once,
/// before the screen's first frame.
/// </summary>
public sealed class HomePanel : Component
{
    public SceneObject? ModeItem;
    public UIText? mainScoreP1;
    public UIText? mainScoreP2;
    public Button? settingsBtn;
    public Button? PlayTournamentBtn;

    /// <summary>The line shown in place of the list when no mode is active.</summary>
    public SceneObject? emptyListTxt;

    protected override void OnCreate()
    {
        var hub = UIManagerVyx.Instance;
        hub.OpenHome += () => SceneObject.SetActive(true);
        hub.OnStartModeGame += () => SceneObject.SetActive(false);
        hub.SetMainScore += SetMainScore;
        ResetTimeScaleAndPhysic();
    }

    protected override void OnEnable() => VyxManager.Instance.gameState = GameState.HOME;

    protected override void OnStart()
    {
        settingsBtn?.OnClick.Add(() => UIManagerVyx.Instance.OpenSettings?.Invoke());
        // Every screen has subscribed by now: without a tournament screen to open, or a mode to draw, the button
        // shows but rests.
        if (PlayTournamentBtn is not null)
            PlayTournamentBtn.Interactable = UIManagerVyx.Instance.OpenTournament is not null && ModeGameSheet.dictionary.Values.Any(m => m.isActive);
        PlayTournamentBtn?.OnClick.Add(() =>
        {
            SoundManager.Instance.Play(SFX.Button);
            UIManagerVyx.Instance.OpenTournament?.Invoke();
            VyxManager.Instance.isPlayTournament = true;
        });
        InitializedModeItem();
    }

    /// <summary>Adds a copy of the item template for every active catalogue record, then hides the template.</summary>
    public void InitializedModeItem()
    {
        if (ModeItem is null) return;
        var container = ModeItem.Transform.Parent;
        int shown = 0;
        foreach (var record in ModeGameSheet.dictionary.Values)
        {
            if (!record.isActive) continue;
            var copy = SceneObject.Clone(ModeItem, container);
            if (copy is null) continue;
            copy.Name = $"{record.idPrefab}{record.name}";
            copy.GetComponentInChildren<ImageGame>()!.GetComponent<UIPicture>()!.PictureName = record.sprite;
            copy.GetComponentInChildren<UIText>()!.Text = record.name.ToUpperInvariant();
            var button = copy.GetComponent<Button>()!;
            button.Color = record.color;
            button.OnClick.Add(() => OnClick_ModeItem_Btn(record));
            copy.Transform.GetChild(3).SceneObject.SetActive(record.vip);
            copy.Transform.GetChild(4).SceneObject.SetActive(record.isNew);
            copy.SetActive(true);
            shown++;
        }
        ModeItem.SetActive(false);
        emptyListTxt?.SetActive(shown == 0);
    }

    public void OnClick_ModeItem_Btn(ModeGameSheet _currentMode) => ChooseMode(_currentMode);

    /// <summary>Chooses a mode as a tap on its list item does: the button sound, the record, then the rival screen.</summary>
    public static void ChooseMode(ModeGameSheet mode)
    {
        SoundManager.Instance.Play(SFX.Button);
        VyxManager.Instance.currentMode = mode;
        UIManagerVyx.Instance.OpenChooseRival?.Invoke();
    }

    public void SetMainScore(GamePlayer player, int score)
    {
        var text = player switch
        {
            GamePlayer.P1 => mainScoreP1,
            GamePlayer.P2 => mainScoreP2,
            _ => null,
        };
        if (text is not null) text.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Puts game time back to normal speed and the 3D gravity back to (0, -9.81, 0).</summary>
    public static void ResetTimeScaleAndPhysic()
    {
        Time.TimeScale = 1f;
        Physics3D.ResetGravity();
    }
}
