using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The rival screen: the chosen mode's banner, name and description, and who plays it: two people on one screen
/// (the match starts at once) or one against the bot (the difficulty screen opens over this one).
/// </summary>
public sealed class ChooseRivalPanel : Component
{
    public UIPicture? bannerTopImg;
    public UIText? nameTxt;
    public UIText? describeTxt;
    public Button? pVsPBtn;
    public Button? pVsBotBtn;
    public Button? backBtn;

    protected override void OnCreate()
    {
        var hub = UIManagerVyx.Instance;
        hub.OpenChooseRival += OpenChooseRival;
        hub.OnStartModeGame += CloseChooseRival;
        pVsPBtn?.OnClick.Add(OnClick_pVsP_Btn);
        pVsBotBtn?.OnClick.Add(OnClick_pVsBot_Btn);
        backBtn?.OnClick.Add(CloseChooseRival);
        CloseChooseRival();
    }

    /// <summary>Fills the screen from <see cref="VyxManager.currentMode"/> and shows it.</summary>
    public void OpenChooseRival()
    {
        var mode = VyxManager.Instance.currentMode!;
        if (bannerTopImg is not null)
        {
            bannerTopImg.PictureName = mode.sprite;
            var underlay = bannerTopImg.Transform.GetChild(0).SceneObject.GetComponentInChildren<UIPicture>(includeInactive: true);
            if (underlay is not null) underlay.Color = mode.color;
        }
        if (nameTxt is not null) nameTxt.Text = mode.name.ToUpperInvariant();
        if (describeTxt is not null) describeTxt.Text = mode.describe;
        pVsBotBtn?.SceneObject.SetActive(mode.Bot);
        SceneObject.SetActive(true);
    }

    public void CloseChooseRival()
    {
        SoundManager.Instance.Play(SFX.Button);
        SceneObject.SetActive(false);
    }

    public void OnClick_pVsP_Btn()
    {
        SoundManager.Instance.Play(SFX.Button);
        var manager = VyxManager.Instance;
        manager.PvsP = true;
        manager.OnStartModeGame();
    }

    public void OnClick_pVsBot_Btn()
    {
        SoundManager.Instance.Play(SFX.Button);
        VyxManager.Instance.PvsP = false;
        UIManagerVyx.Instance.OpenChooseBot?.Invoke();
    }
}
