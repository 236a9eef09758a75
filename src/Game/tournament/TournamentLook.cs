using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The tournament screens' shared pieces: the cup picture, a row of seven result markers, and a side's win count
/// with its cup.
/// </summary>
public static class TournamentLook
{
    public const string CupPicture = "Tournament_Cup";
    public static readonly Color Purple = new(170, 80, 230);
    public static readonly Color Gold = new(255, 200, 40);
    private static readonly Color Slot = new(255, 255, 255, 40);

    public static void RegisterPictures() => Pictures.Register(new Picture(CupPicture, DrawCup));

    /// <summary>A trophy: a bowl with two handles on a stem and a plinth.</summary>
    private static void DrawCup(IGraphics g, Rect r, Color tint)
    {
        float u = Math.Min(r.Width, r.Height) / 100f;
        var c = r.Center;
        Vector2 P(float x, float y) => c + new Vector2(x, y) * u;
        var gold = Gold.Multiply(tint);
        var shade = new Color(205, 150, 20).Multiply(tint);
        g.Ring(P(-30, -18), 10f * u, 16f * u, 0f, 360f, shade);
        g.Ring(P(30, -18), 10f * u, 16f * u, 0f, 360f, shade);
        g.Polygon([P(-32, -38), P(32, -38), P(22, 4), P(-22, 4)], gold);
        g.Circle(P(0, 2), 22f * u, gold);
        g.Rect(P(0, 22), new Vector2(10, 18) * u, 0f, shade);
        g.RoundedRect(Rect.FromCenter(P(0, 36), new Vector2(44, 12) * u), 4f * u, gold);
        g.RoundedRect(Rect.FromCenter(P(0, 45), new Vector2(56, 8) * u), 3f * u, shade);
        g.Circle(P(-10, -24), 5f * u, new Color(255, 240, 170).Multiply(tint));
    }

    /// <summary>Seven markers in a row: a faint slot (child 0), then the blue, red and purple faces (children 1 to 3).</summary>
    public static List<WinPointTour> Markers(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size = 110f, float gap = 28f)
    {
        int n = PlayTournamentPanel.Games;
        var row = ShellLook.Node(parent, name, anchor, position, new Vector2(n * size + (n - 1) * gap, size));
        var markers = new List<WinPointTour>();
        for (int i = 0; i < n; i++)
        {
            var x = (i - (n - 1) / 2f) * (size + gap);
            var marker = ShellLook.Node(row, $"Marker{i + 1}", new Vector2(0.5f), new Vector2(x, 0f), new Vector2(size));
            ShellLook.Plate(ShellLook.Fill(marker, "Slot"), Slot, size / 2f);
            foreach (var (face, color) in new[] { ("Blue", Color.Blue), ("Red", Color.Red), ("Purple", Purple) })
            {
                var shown = ShellLook.Fill(marker, face);
                ShellLook.Plate(shown, color, size / 2f);
                shown.SetActive(false);
            }
            markers.Add(marker.AddComponent<WinPointTour>());
        }
        return markers;
    }

    /// <summary>A side's pill: its colour, its name, the count and the cup beside it; both start hidden.</summary>
    public static TournamentPlayerProcess Count(SceneObject parent, GamePlayer side, Vector2 anchor, Vector2 position)
    {
        bool red = side == GamePlayer.P1;
        var pill = ShellLook.Node(parent, red ? "CountP1" : "CountP2", anchor, position, new Vector2(460f, 130f));
        ShellLook.Plate(pill, red ? Color.Red : Color.Blue, 65f);
        ShellLook.Text(ShellLook.Node(pill, "Label", new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(220f, 110f)),
            red ? "RED" : "BLUE", 60f);
        var count = ShellLook.Text(ShellLook.Node(pill, "Count", new Vector2(1f, 0.5f), new Vector2(-190f, 0f), new Vector2(120f, 120f)), "0", 90f);
        var cup = ShellLook.Node(pill, "Cup", new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(110f))
            .AddComponent(new UIPicture { PictureName = CupPicture, RaycastTarget = false });
        if (!red) ShellLook.FaceTop(pill);
        var process = pill.AddComponent(new TournamentPlayerProcess { playerID = side, CountText = count, CupImage = cup });
        process.Clear();
        return process;
    }
}
