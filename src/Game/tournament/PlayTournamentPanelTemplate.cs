/*
 * Builds the tournament's object tree and wires it to a single PlayTournamentPanel, leaving the
 * flow of the game to the components. The panel is added before the parts, because the builders
 * write their buttons, texts and screens straight into its fields. The two dialogs also get a
 * reference back to it: they take its result list whenever they are enabled, and call it to reset
 * or close the tournament. Sibling order carries meaning here, since it decides both what draws on
 * top and which "Back" button Escape presses.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The tournament group's template, its parts stacked in this order (later over earlier): the start screen, the
/// play screen, the tournament's difficulty screen, the exit screen and the final screen. The group itself and the
/// difficulty screen are active when made, so they subscribe; the difficulty screen then hides itself and the
/// other parts start hidden. Each part is a screen of its own for the keyboard, so the focus stays on the top one.
/// </summary>
public static class PlayTournamentPanelTemplate
{
    /// <summary>
    /// Offsets count from these anchors with y growing upwards, so parts hung from Top use negative
    /// y and parts standing on Bottom positive y.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f), Middle = new(0.5f);
    private static readonly Color BotButton = new(124, 82, 235);

    public static readonly Template Template = new("PlayTournamentPanel", root =>
    {
        // The start screen's cup and the one in each win count refer to this picture by name only.
        TournamentLook.RegisterPictures();
        // No background is passed, so the root gets just a stretched rect.
        ShellLook.Screen(root);
        var panel = root.AddComponent<PlayTournamentPanel>();
        BuildStart(root, panel);
        BuildPlay(root, panel);
        // This part comes from its own template, so its screen marker is added here and its
        // component looked up rather than returned by a builder.
        var bot = ChooseBotPanelTemplate.TournamentTemplate.Instantiate(root.Transform);
        bot.AddComponent<UiScreen>();
        panel.ChooseBotTourPanel = bot.GetComponent<ChooseBotTourPanel>();
        // Must come after BuildPlay: with both screens showing, EscapeRouter takes the last
        // matching button, so Escape resumes instead of pressing the play screen's back button.
        panel.ExitPanel = BuildExit(root, panel);
        panel.ResultPanel = BuildResult(root, panel);
    });

    private static void BuildStart(SceneObject root, PlayTournamentPanel panel)
    {
        var start = ShellLook.Fill(root, "TourStart");
        start.AddComponent<UiScreen>();
        ShellLook.SidesBackdrop(start);
        ShellLook.Text(ShellLook.Node(start, "Title", Top, new Vector2(0f, -330f), new Vector2(1000f, 160f)), "TOURNAMENT", ShellLook.TitleSize, ShellLook.Accent);
        var cup = ShellLook.Node(start, "Cup", Top, new Vector2(0f, -760f), new Vector2(480f))
            .AddComponent(new UIPicture { PictureName = TournamentLook.CupPicture, RaycastTarget = false });
        cup.SceneObject.AddComponent(new TweenMoveYoyo { minStreng = 12f, maxStreng = 20f });
        ShellLook.Text(ShellLook.Node(start, "Rules", Top, new Vector2(0f, -1150f), new Vector2(940f, 200f)),
            "Seven games drawn at random.\nMost wins takes the cup.", ShellLook.BodySize, new Color(222, 226, 242)).LineSpacing = 1.2f;
        panel.pVsPBtn = ShellLook.InkButton(start, "TourPvsP", "2 PLAYERS", Bottom, new Vector2(0f, 560f), new Vector2(760f, 170f), ShellLook.Accent, 72f);
        panel.pVsPBtn.AddComponent<TweenButton>();
        panel.pVsBotBtn = ShellLook.Button(start, "TourPvsBot", "VS BOT", Bottom, new Vector2(0f, 340f), new Vector2(760f, 170f), BotButton, textSize: 72f);
        panel.backStartBtn = ShellLook.BackButton(start);
        panel.StartPanel = start;
        start.SetActive(false);
    }

    private static void BuildPlay(SceneObject root, PlayTournamentPanel panel)
    {
        var play = ShellLook.Fill(root, "TourPlay");
        play.AddComponent<UiScreen>();
        ShellLook.SidesBackdrop(play);
        // Count turns blue's pill half a turn to face the player at the top edge; red's stays
        // upright at the bottom.
        var blue = TournamentLook.Count(play, GamePlayer.P2, Top, new Vector2(60f, -110f));
        panel.gameNumber = ShellLook.Text(ShellLook.Node(play, "GameNumber", Top, new Vector2(0f, -280f), new Vector2(800f, 90f)), "", 60f, ShellLook.Muted);
        var card = ShellLook.Node(play, "BannerCard", Top, new Vector2(0f, -620f), new Vector2(900f, 500f));
        ShellLook.Plate(card, ShellLook.Panel, 48f);
        // No picture name is set yet; the banner keeps its proportions inside the card, with 20
        // units to spare on each side.
        panel.gameBanner = ShellLook.Node(card, "Banner", Middle, Vector2.Zero, new Vector2(860f, 460f))
            .AddComponent(new UIPicture { PreserveAspect = true, RaycastTarget = false });
        panel.gameName = ShellLook.Text(ShellLook.Node(play, "GameName", Top, new Vector2(0f, -960f), new Vector2(1000f, 120f)), "", ShellLook.HeadingSize, ShellLook.Accent);
        panel.gameName.WordWrap = false;
        panel.gameDesc = ShellLook.Text(ShellLook.Node(play, "GameDesc", Top, new Vector2(0f, -1120f), new Vector2(920f, 180f)), "", 48f, new Color(222, 226, 242));
        panel.gameDesc.LineSpacing = 1.2f;
        // Seven markers at the default size of 110 and gap of 28 make a row 7 × 110 + 6 × 28 = 938
        // wide.
        panel.listWinPointTour = TournamentLook.Markers(play, "Markers", Bottom, new Vector2(0f, 640f));
        panel.playBtn = ShellLook.InkButton(play, "TourPlayGame", "PLAY", Bottom, new Vector2(0f, 410f), new Vector2(640f, 170f), ShellLook.Accent, 80f);
        panel.playBtn.AddComponent<TweenButton>();
        var red = TournamentLook.Count(play, GamePlayer.P1, Bottom, new Vector2(0f, 200f));
        // Red comes first although blue is built first, so index 0 is P1 and index 1 is P2.
        panel.PlayPanelTournamentPlayerProcesses = [red, blue];
        panel.backPlayBtn = ShellLook.BackButton(play);
        panel.PlayPanel = play;
        play.SetActive(false);
    }

    private static TournamentExitPanel BuildExit(SceneObject root, PlayTournamentPanel panel)
    {
        var screen = ShellLook.Dialog(root, "TourExit", "LEAVE THE TOURNAMENT?", 1300f, out var card);
        ShellLook.Text(ShellLook.Node(card, "Line", Top, new Vector2(0f, -300f), new Vector2(880f, 160f)),
            "The results so far will be lost.", ShellLook.BodySize, ShellLook.Muted);
        // Smaller markers than on the play screen: 7 × 100 + 6 × 24 = 844, which fits the dialog's
        // card, 1000 wide.
        var markers = TournamentLook.Markers(card, "Markers", Middle, new Vector2(0f, 60f), 100f, 24f);
        // Escape resumes: the resume button carries the back name.
        var resume = ShellLook.InkButton(card, "Back", "RESUME", Bottom, new Vector2(0f, 400f), new Vector2(700f, 160f), ShellLook.Accent, 66f);
        var leave = ShellLook.Button(card, "LeaveTournament", "LEAVE", Bottom, new Vector2(0f, 190f), new Vector2(700f, 160f), ShellLook.PanelLight, textSize: 66f);
        // The links go in through the initialiser, so they are set before the component is
        // attached; its OnEnable reads the panel's results and its OnStart hooks up the buttons.
        var exit = screen.AddComponent(new TournamentExitPanel { PlayTournamentPanel = panel, listWinPointTour = markers, ResumeBtn = resume, ExitBtn = leave });
        screen.SetActive(false);
        return exit;
    }

    private static TournamentResultPanel BuildResult(SceneObject root, PlayTournamentPanel panel)
    {
        var screen = ShellLook.Dialog(root, "TourResult", "TOURNAMENT OVER", 1560f, out var card);
        // The returned counts are dropped on purpose: TournamentResultPanel searches its children,
        // hidden ones included, and tells the sides apart by playerID. Both pills must therefore
        // stay beneath this screen.
        TournamentLook.Count(card, GamePlayer.P2, Bottom, new Vector2(0f, 1250f));
        // The row lies midway between the pills, 165 from each.
        var markers = TournamentLook.Markers(card, "Markers", Bottom, new Vector2(0f, 1085f), 100f, 24f);
        TournamentLook.Count(card, GamePlayer.P1, Bottom, new Vector2(0f, 920f));
        // The ribbon comes back hidden; the result panel shows it and picks its state once the
        // last result is revealed.
        var winner = TournamentWinner.Build(card, Bottom, new Vector2(0f, 690f));
        var next = ShellLook.InkButton(card, "NextTournament", "NEW TOURNAMENT", Bottom, new Vector2(0f, 420f), new Vector2(760f, 150f), ShellLook.Accent, 60f);
        // Escape goes to the menu: the menu button carries the back name.
        var menu = ShellLook.Button(card, "Back", "MENU", Bottom, new Vector2(0f, 220f), new Vector2(760f, 150f), ShellLook.PanelLight, textSize: 60f);
        var result = screen.AddComponent(new TournamentResultPanel
        {
            PlayTournamentPanel = panel, listWinPointTour = markers, NextTourBtn = next, MenuBtn = menu, AnimatorWinner = winner,
        });
        // Each later activation runs the panel's OnEnable, which fetches the results and starts
        // the reveal anew.
        screen.SetActive(false);
        return result;
    }
}
