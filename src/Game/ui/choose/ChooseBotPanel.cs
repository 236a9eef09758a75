using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The difficulty screen: a three-step slider chooses Easy, Normal or Hard; the bot's face, the name of the
/// difficulty and the slider's and play button's colour follow it. The slider keeps its place from one match to
/// the next; the play button starts the match at whatever difficulty was last chosen.
/// </summary>
public sealed class ChooseBotPanel : Component
{
    public ScrollbarSlider? stateBotScrollbar;
    public Button? playBtn;
    public Button? backBtn;
    public IconBG? iconBG;
    public UIPicture? icon;
    public UIText? stateText;
    public UIPicture? handle_Child;
    public UIPicture? fill;
    public UIPicture? playImg;
    public string easyStr = "Easy";
    public string normalStr = "Normal";
    public string hardStr = "Hard";
    public string[] sprites = [];
    public Gradient gradient = new((0f, Color.White));

    protected override void OnCreate()
    {
        var hub = UIManagerVyx.Instance;
        hub.OpenChooseBot += OpenChooseBot;
        hub.OnStartModeGame += CloseChooseBot;
    }

    protected override void OnStart()
    {
        playBtn?.OnClick.Add(OnClick_Play_Btn);
        backBtn?.OnClick.Add(CloseChooseBot);
        fill = stateBotScrollbar?.GetComponent<UIPicture>();
        playImg = playBtn?.GetComponent<UIPicture>();
        if (stateBotScrollbar is not null)
        {
            stateBotScrollbar.OnValueChanged += _OnValueChanged;
            stateBotScrollbar.Value = 0f;
        }
        CloseChooseBot();
    }

    public void OpenChooseBot() => SceneObject.SetActive(true);

    public void CloseChooseBot()
    {
        SoundManager.Instance.Play(SFX.Button);
        SceneObject.SetActive(false);
    }

    public void OnClick_Play_Btn()
    {
        SoundManager.Instance.Play(SFX.Button);
        VyxManager.Instance.OnStartModeGame();
    }

    /// <summary>Follows the slider: fill, difficulty and its name, the face, and the colour at the slider's value.</summary>
    public void _OnValueChanged(float value)
    {
        if (stateBotScrollbar is null) return;
        float at = stateBotScrollbar.Value;
        if (fill is not null) fill.FillAmount = at;
        var manager = VyxManager.Instance;
        switch ((int)(at * GameConst.maxStateBot))
        {
            case 2:
                SetState(hardStr, BotState.Hard);
                break;
            case 1:
                SetState(normalStr, BotState.Normal);
                break;
            case 0:
                SetState(easyStr, BotState.Easy);
                break;
        }
        var face = sprites[(int)manager.botState];
        iconBG?.ChangeSpriteIcon(face);
        if (icon is not null) icon.PictureName = face;
        var color = gradient.Evaluate(at);
        foreach (var picture in (ReadOnlySpan<UIPicture?>)[fill, playImg, handle_Child])
            if (picture is not null) picture.Color = color;

        void SetState(string text, BotState state)
        {
            if (stateText is not null) stateText.Text = text;
            manager.botState = state;
        }
    }
}
