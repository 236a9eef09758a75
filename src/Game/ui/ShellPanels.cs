using Vyx.Data.Scriptable;

namespace Vyx;

/// <summary>
/// The "Panels" list: every screen of the shell, created once at start-up in this order, which is also the order
/// they are drawn in (later over earlier) and the order their handlers run in.
/// </summary>
public static class ShellPanels
{
    public static PartPrefabs Create() => new(
        HomePanelTemplate.Template,
        ChooseRivalPanelTemplate.Template,
        ChooseBotPanelTemplate.Template,
        SettingsPanelTemplate.Template,
        ControlsPanelTemplate.Template,
        PlayTournamentPanelTemplate.Template,
        InGamePanelTemplate.Template,
        CountdownPanelTemplate.Template,
        ResultPanelTemplate.Template,
        PausePanelTemplate.Template);
}
