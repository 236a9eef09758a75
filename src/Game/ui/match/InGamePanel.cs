using System.Collections;
using System.Globalization;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The in-match display: both running scores, the exit button and the turn markers, placed by the mode's layout.
/// While it is up, the keys belong to the players, so menu keyboard navigation is off (Escape still reaches the
/// exit button), and the window shows the match in the chosen view (<see cref="MatchView"/>), checked every frame
/// so that AUTO follows the window's shape; a full-window ad card, like the menus, stands upright, and so does the
/// window again when the display goes.
/// </summary>
public sealed class InGamePanel : Component
{
    private const float TurnMarkerSeconds = 0.75f;

    /// <summary>Heights of the score column's and the exit button's centres, as parts of the canvas height.</summary>
    public const float CenterY = 0.5f, BorderScoreY = 0.2f, BorderExitY = 0.9f;

    public UIText? scoreP1, scoreP2;
    public Button? exitBtn;
    public UIRect? scorePanel;
    public SceneObject? turnP1, turnP2;

    private InGameLayout _layout;

    protected override void OnCreate()
    {
        var hub = UIManagerVyx.Instance;
        hub.OnStartModeGame += OpenInGamePanel;
        hub.OnTurnOfPlayer += OnTurnOfPlayer;
        hub.TurnOffAllPlayer += TurnOffTurnAllPlayer;
        hub.SetScoreInModeGame += SetScore;
        hub.OpenHome += () => SceneObject.SetActive(false);
        exitBtn?.OnClick.Add(() => VyxManager.Instance.ExitMode());
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        EngineLoop.Current.Ui.KeyboardNavigation = false;
        TurnView();
    }

    protected override void OnAfterFrame() => TurnView();

    protected override void OnDisable()
    {
        var loop = EngineLoop.Current;
        loop.Ui.KeyboardNavigation = true;
        loop.Platform.Turn = ViewTurn.None;
    }

    /// <summary>
    /// Sets the view and, for the border layout, the score column's height: on the window turned it stands in the
    /// middle of the window's top edge, each side's score in its own half and clear of red's "YOUR TURN" pill, which
    /// would otherwise cover it.
    /// </summary>
    private void TurnView()
    {
        var platform = EngineLoop.Current.Platform;
        platform.Turn = AdAssignment.Instance.IsShowing ? ViewTurn.None : MatchView.TurnFor(MatchView.Choice, platform.WindowSize);
        if (_layout == InGameLayout.Border)
            Anchor(scorePanel, new Vector2(0f, platform.Turn.IsTurned ? CenterY : BorderScoreY));
    }

    public void OpenInGamePanel()
    {
        if (VyxManager.Instance.currentMode is { } mode) SetupLayout(mode.layout);
        SetText(scoreP1, 0);
        SetText(scoreP2, 0);
        SceneObject.SetActive(true);
    }

    public void SetupLayout(InGameLayout layout)
    {
        _layout = layout;
        scorePanel?.SceneObject.SetActive(true);
        var exit = exitBtn?.GetComponent<UIRect>();
        switch (layout)
        {
            case InGameLayout.Center:
                Anchor(scorePanel, new Vector2(0f, CenterY));
                Anchor(exit, new Vector2(1f, CenterY));
                break;
            case InGameLayout.Border:
                Anchor(scorePanel, new Vector2(0f, BorderScoreY));
                Anchor(exit, new Vector2(1f, BorderExitY));
                break;
            case InGameLayout.Border_HidenScore:
                scorePanel?.SceneObject.SetActive(false);
                Anchor(exit, new Vector2(1f, BorderExitY));
                break;
        }
    }

    public void SetScore(GamePlayer player, int score)
    {
        if (player == GamePlayer.P1) SetText(scoreP1, score);
        else if (player == GamePlayer.P2) SetText(scoreP2, score);
    }

    public void OnTurnOfPlayer(GamePlayer player) =>
        StartRoutine(_AnimTurnPlayer(player == GamePlayer.P1 ? turnP1 : turnP2));

    public void TurnOffTurnAllPlayer(GamePlayer player)
    {
        turnP1?.SetActive(false);
        turnP2?.SetActive(false);
    }

    private static IEnumerator _AnimTurnPlayer(SceneObject? turnPanel)
    {
        turnPanel?.SetActive(true);
        yield return Wait.Seconds(TurnMarkerSeconds);
        turnPanel?.SetActive(false);
    }

    private static void Anchor(UIRect? rect, Vector2 at)
    {
        if (rect is null) return;
        rect.AnchorMin = at;
        rect.AnchorMax = at;
    }

    private static void SetText(UIText? text, int score)
    {
        if (text is not null) text.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
