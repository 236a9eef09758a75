using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Asks whether to leave a tournament that has results: its own row of markers replays them half a second after
/// it opens; resume goes back to the play screen, leave clears the tournament and goes home.
/// </summary>
public sealed class TournamentExitPanel : Component
{
    public const float RevealDelay = 0.5f;

    public PlayTournamentPanel? PlayTournamentPanel;
    public List<WinPointTour> listWinPointTour = new();
    public List<int> listWin = new();
    public Button? ResumeBtn, ExitBtn;

    protected override void OnStart()
    {
        ResumeBtn?.OnClick.Add(ResumeBtnOnclick);
        ExitBtn?.OnClick.Add(ExitBtnOnclick);
    }

    protected override void OnEnable()
    {
        if (PlayTournamentPanel is not null) listWin = PlayTournamentPanel.listWin;
        StartRoutine(ShowResult());
    }

    protected override void OnDisable()
    {
        foreach (var marker in listWinPointTour) marker.ResetWinPoint();
    }

    public IEnumerator ShowResult()
    {
        yield return Wait.Seconds(RevealDelay);
        for (int i = 0; i < listWin.Count && i < listWinPointTour.Count; i++)
            listWinPointTour[i].SetWin(WinPointTour.PlayerOf(listWin[i]));
    }

    public void ResumeBtnOnclick()
    {
        SoundManager.Instance.Play(SFX.Button);
        SceneObject.SetActive(false);
    }

    public void ExitBtnOnclick()
    {
        SoundManager.Instance.Play(SFX.Button);
        PlayTournamentPanel?.CloseModePlayTour();
        UIManagerVyx.Instance.OpenHome?.Invoke();
        SceneObject.SetActive(false);
    }
}
