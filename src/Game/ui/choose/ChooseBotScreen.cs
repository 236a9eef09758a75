using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What both difficulty screens share: a three-step slider chooses Easy, Normal or Hard; the bot's face, the name
/// of the difficulty and the slider's and play button's colour follow it. The slider keeps its place from one
/// match to the next. What play and back do is each screen's own.
/// </summary>
public abstract class ChooseBotScreen : Component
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

    protected override void OnStart()
    {
        playBtn?.OnClick.Add(OnPlay);
        backBtn?.OnClick.Add(OnBack);
        fill = stateBotScrollbar?.GetComponent<UIPicture>();
        playImg = playBtn?.GetComponent<UIPicture>();
        if (stateBotScrollbar is not null)
        {
            stateBotScrollbar.OnValueChanged += _OnValueChanged;
            stateBotScrollbar.Value = 0f;
        }
        Close();
    }

    protected abstract void OnPlay();

    protected abstract void OnBack();

    /// <summary>Plays the button sound and hides the screen.</summary>
    protected void Close()
    {
        SoundManager.Instance.Play(SFX.Button);
        SceneObject.SetActive(false);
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
