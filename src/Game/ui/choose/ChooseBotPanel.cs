namespace Vyx;

/// <summary>
/// The difficulty screen of a single match: opened from the rival screen, closed when the match starts; its play
/// button starts the match at whatever difficulty was last chosen, and back closes it.
/// </summary>
public sealed class ChooseBotPanel : ChooseBotScreen
{
    protected override void OnCreate()
    {
        var hub = UIManagerVyx.Instance;
        hub.OpenChooseBot += OpenChooseBot;
        hub.OnStartModeGame += CloseChooseBot;
    }

    public void OpenChooseBot() => SceneObject.SetActive(true);

    public void CloseChooseBot() => Close();

    public void OnClick_Play_Btn()
    {
        SoundManager.Instance.Play(SFX.Button);
        VyxManager.Instance.OnStartModeGame();
    }

    protected override void OnPlay() => OnClick_Play_Btn();

    protected override void OnBack() => CloseChooseBot();
}
