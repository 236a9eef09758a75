namespace Vyx;

/// <summary>
/// The tournament's difficulty screen, over the play screen: its play button only closes it (the game starts
/// from the play screen), and its back button opens it again, so it is left through play.
/// </summary>
public sealed class ChooseBotTourPanel : ChooseBotScreen
{
    protected override void OnCreate() => UIManagerVyx.Instance.OpenChooseBotTournament += OpenChooseBotTour;

    public void OpenChooseBotTour() => SceneObject.SetActive(true);

    public void CloseChooseBotTour() => Close();

    public void OnClick_Play_Btn() => CloseChooseBotTour();


    protected override void OnPlay() => OnClick_Play_Btn();

    protected override void OnBack() => OpenChooseBotTour();
}
