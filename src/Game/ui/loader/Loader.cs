using Vyx.Engine;

/// <summary>
/// A simple policy popup kept across scenes: its policy button opens the policy's address, and its accept button
/// records in the <see cref="Data"/> record that the policy was accepted and hides the popup. The popup is hidden
/// when the component starts. It lives outside the game's namespace so that its record file is "(Loader+Data)".
/// </summary>
public sealed class Loader : Component
{
    private static readonly PerRun<Loader?> Current = new(() => null);

    public static Loader? instance
    {
        get => Current.Value;
        private set => Current.Value = value;
    }

    public SceneObject? policyPopup;
    public Button? policyBtn;
    public Button? acceptPolicyBtn;
    public string? policyUrl;

    /// <summary>Opens a web address; the engine's opener unless a test records the calls.</summary>
    internal Func<string?, bool> OpenUrl = WebOpener.Open;

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes(SceneObject);
        instance = this;
    }

    protected override void OnStart()
    {
        CreateDelegates();
        LoadGame();
    }

    public void CreateDelegates()
    {
        policyBtn?.OnClick.Add(() => OpenUrl(policyUrl));
        acceptPolicyBtn?.OnClick.Add(() =>
        {
            Data.instance.isPolicyAccepted = true;
            LoadGame();
        });
    }

    public void ValidatePolicy() => LoadGame();

    public void LoadGame() => policyPopup?.SetActive(false);

    public void Destruct()
    {
        instance = null;
        Destroy(SceneObject);
    }

    /// <summary>The persistent flag: the policy was accepted.</summary>
    public sealed class Data : Tamo.Serializable<Data>
    {
        public bool isPolicyAccepted;
    }
}
