using Tools;
using Utils;
using Vyx.Data.Scriptable;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The main scene's start-up object: on creation it loads the shell's resources and fills the catalogue; before its
/// first frame it sets the run up and creates the four long-lived managers, in order.
/// </summary>
public sealed class GameInit : HumbleSingleton<GameInit>
{
    public SerializableSet? _set;
    public Template? _UIManager, _SoundManager, _VyxManager, _GameDataHandler;
    public PartPrefabs? ModeGames, Panels;

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadResources();
        if (_set is not null) Deserializer.Deserialize(_set);
    }

    private void LoadResources()
    {
        _UIManager = Resources.Load<Template>(GameResources.MasterCanvas);
        _SoundManager = Resources.Load<Template>(GameResources.SoundManager);
        _VyxManager = Resources.Load<Template>(GameResources.VyxController);
        _GameDataHandler = Resources.Load<Template>(GameResources.GameDataHandler);
        _set = Resources.Load<SerializableSet>(GameResources.SerializableSet);
        if (_set is null) Log.Error("Miss SerializableSet");
        Panels = Resources.Load<PartPrefabs>(GameResources.Panels);
        if (Panels is null) Log.Error("Miss Panels");
        ModeGames = Resources.Load<PartPrefabs>(GameResources.ModeGames);
        if (ModeGames is null) Log.Error("Miss ModeGames");
    }

    public void SetDataSet(SerializableSet set) => _set = set;

    protected override void OnStart()
    {
        var loop = EngineLoop.Current;
        // Read before diagnostics go quiet, so a stored key that cannot be used is still reported.
        if (loop.DataPath is not null)
        {
            ControlBindings.Load();
            MatchView.Load();
        }
        loop.TargetFrameRate = 60;
        Input.MultiTouchEnabled = false;
        loop.Log.DiagnosticsEnabled = false;
        SoundManager.LoadSettings();
        VibrateHandler.LoadSettings();
        Initialized();
    }

    /// <summary>Creates the score book, the match manager, the interface root and the sound player, in that order.</summary>
    public void Initialized()
    {
        _GameDataHandler?.Instantiate();
        _VyxManager?.Instantiate();
        _UIManager?.Instantiate();
        _SoundManager?.Instantiate();
    }
}
