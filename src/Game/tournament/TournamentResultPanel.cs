using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The tournament's final screen: the seven results revealed a quarter of a second apart with each side's running
/// count, then the leader's cup and the winner's animation ("WinnerRed", "WinnerBlue", or "WinnerPEACE" for a
/// tie). A new tournament goes back to the start screen; the menu button leaves the tournament for the home screen.
/// </summary>
public sealed class TournamentResultPanel : Component
{
    public const float RevealStep = 0.25f;
    public const string WinnerRed = "WinnerRed", WinnerBlue = "WinnerBlue", WinnerPeace = "WinnerPEACE";

    public PlayTournamentPanel? PlayTournamentPanel;
    public List<WinPointTour> listWinPointTour = new();
    public List<int> listWin = new();
    public Button? NextTourBtn, MenuBtn;
    public Animator? AnimatorWinner;

    protected override void OnStart()
    {
        NextTourBtn?.OnClick.Add(NextTourBtnOnclick);
        MenuBtn?.OnClick.Add(MenuBtnOnclick);
    }

    protected override void OnEnable()
    {
        if (PlayTournamentPanel is not null) listWin = PlayTournamentPanel.listWin;
        StartRoutine(AnimationShowResult());
    }

    protected override void OnDisable()
    {
        foreach (var process in GetComponentsInChildren<TournamentPlayerProcess>(includeInactive: true))
        {
            process.SetCountWin(0);
            process.SetCupImageActive(false);
        }
        foreach (var marker in listWinPointTour) marker.ResetWinPoint();
        AnimatorWinner?.SceneObject.SetActive(false);
    }

    public IEnumerator AnimationShowResult()
    {
        var processes = GetComponentsInChildren<TournamentPlayerProcess>(includeInactive: true);
        var red = processes.Find(p => p.playerID == GamePlayer.P1);
        var blue = processes.Find(p => p.playerID == GamePlayer.P2);
        int p1 = 0, p2 = 0;
        // Both counts show from the start, so a side that wins nothing shows 0 rather than nothing.
        red?.SetCountWin(0);
        blue?.SetCountWin(0);
        for (int i = 0; i < listWin.Count; i++)
        {
            yield return Wait.Seconds(RevealStep);
            if (i < listWinPointTour.Count) listWinPointTour[i].SetWin(WinPointTour.PlayerOf(listWin[i]));
            if (listWin[i] == 1) red?.SetCountWin(++p1);
            else if (listWin[i] == 2) blue?.SetCountWin(++p2);
        }
        red?.SetCupImageActive(p1 > p2);
        blue?.SetCupImageActive(p2 > p1);
        if (AnimatorWinner is null) yield break;
        AnimatorWinner.SceneObject.SetActive(true);
        AnimatorWinner.Play(p1 > p2 ? WinnerRed : p2 > p1 ? WinnerBlue : WinnerPeace);
    }

    public void NextTourBtnOnclick()
    {
        SoundManager.Instance.Play(SFX.Button);
        PlayTournamentPanel?.ResetTour();
        SceneObject.SetActive(false);
    }

    /// <summary>Leaves the tournament for the menu: it is cleared and closed, so the home screen is what shows.</summary>
    public void MenuBtnOnclick()
    {
        SoundManager.Instance.Play(SFX.Button);
        PlayTournamentPanel?.CloseModePlayTour();
        UIManagerVyx.Instance.OpenHome?.Invoke();
        SceneObject.SetActive(false);
    }
}
