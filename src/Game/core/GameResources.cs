/*
 * Fills the registry with the shell's resources under the string keys below, so code that loads by
 * path has to use the same keys. Some entries are templates whose callback adds a manager
 * component to the root, while the catalogue is stored as an already parsed object.
 */
using Vyx.Data.Scriptable;
using Vyx.Engine;

namespace Vyx;

/// <summary>The shell's resources by path: the manager templates, the catalogue and the two template lists.</summary>
public static class GameResources
{
    public const string MasterCanvas = "[MasterCanvas]";
    public const string SoundManager = "[SoundManager]";
    public const string VyxController = "[VyxController]";
    public const string GameDataHandler = "[GameDataHandler]";
    public const string SerializableSet = "SerializableSet";
    public const string Panels = "Panels";
    public const string ModeGames = "ModeGames";

    /// <summary>The catalogue shipped beside the game.</summary>
    public static string CataloguePath => Path.Combine(AppContext.BaseDirectory, "Resources", "SerializableSet.json");

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(MasterCanvas, MasterCanvasTemplate.Template);
        resources.Register(SoundManager, SoundManagerTemplate.Template);
        resources.Register(VyxController, new Template(VyxController, root => root.AddComponent<VyxManager>()));
        resources.Register(GameDataHandler, new Template(GameDataHandler, root => root.AddComponent<GameDataHandler>()));
        // The global:: prefix is needed because the bare name means the string constant here.
        // Reading happens immediately, so a missing or malformed file throws and leaves the two
        // entries below unregistered.
        resources.Register(SerializableSet, global::SerializableSet.FromJson(File.ReadAllText(CataloguePath)));
        resources.Register(Panels, ShellPanels.Create());
        resources.Register(ModeGames, ModeTemplates.Create());
    }
}
