using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The consent step of the loading scene. Half a second after the scene starts it reads the advertising consent
/// ("npa" in the engine's settings: -1 or absent unanswered, 0 accepted, 1 declined). Unanswered, it shows the
/// consent popup and waits; answered (any other value), it loads the main scene.
/// </summary>
public sealed class Loading : Component
{
    public const string ConsentKey = "npa";
    public const int Unanswered = -1;
    public const int Accepted = 0;
    public const int Declined = 1;

    private const float CheckDelay = 0.5f;

    public SceneObject? GDPR_Popup;

    /// <summary>Kept with the scene's settings; the flow does not read it.</summary>
    public float loadingDelay = 1f;

    /// <summary>The privacy policy's web address.</summary>
    public string? policyUrl;

    /// <summary>Opens a web address; the engine's opener unless a test records the calls.</summary>
    internal Func<string?, bool> OpenUrl = WebOpener.Open;

    protected override void OnStart() => CallLater(CheckDelay, CheckForGDPR);

    public void CheckForGDPR()
    {
        if (EngineLoop.Current.Settings.GetInt(ConsentKey, Unanswered) != Unanswered)
        {
            StartGame();
            return;
        }
        if (GDPR_Popup is null) return;
        GDPR_Popup.SetActive(true);
        GDPR_Popup.Transform.LocalScale = new System.Numerics.Vector3(0.9f);
        GDPR_Popup.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void StartGame() => EngineLoop.Current.Scenes.Load(MainScene.Index);

    public void OnUserClickAccept() => Answer(Accepted);

    public void OnUserClickCancel() => Answer(Declined);

    /// <summary>Opens the privacy policy in the browser; the popup stays up, since the answer is still needed.</summary>
    public void OnUserClickPrivacyPolicy() => OpenUrl(policyUrl);

    private void Answer(int consent)
    {
        EngineLoop.Current.Settings.SetInt(ConsentKey, consent);
        GDPR_Popup?.SetActive(false);
        StartGame();
    }
}
