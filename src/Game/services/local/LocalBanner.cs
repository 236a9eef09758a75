using System.Numerics;
using Vyx;
using Vyx.Engine;

namespace NSDK;

/// <summary>
/// The local ad network's banner: a strip centred on the window's top or bottom edge, over everything but the
/// full-window ads. Fingers pass through it, so it never takes a touch from the game, and while a match is being
/// played it fades to a faint strip, so it never hides a goal mouth or a flipper at that edge. While the window shows
/// a match turned (the desk view), the strip stands along the screen's side edge, too narrow for its line, which then
/// hides, leaving the AD tag.
/// </summary>
public sealed class LocalBanner : Component
{
    /// <summary>Canvas points per banner unit (the widths the backend asks for are in device units).</summary>
    public const float PointsPerUnit = 1.6f;
    public const float HeightUnits = 50f;
    public const int SortingOrder = 900;

    private static readonly Color Face = new(248, 248, 252, 235);

    /// <summary>How much of the banner shows while a match is played.</summary>
    public const float InPlayAlpha = 0.25f;

    private UIRect _rect = null!;
    private UIPicture _back = null!;
    private UIElement _face = null!;
    private SceneObject _line = null!;

    public float Width { get; private set; }
    public BannerPosition Position { get; private set; } = BannerPosition.Bottom;
    public bool IsShown => SceneObject.ActiveSelf;

    public static LocalBanner Build(SceneObject network)
    {
        var canvas = new SceneObject("Banner Canvas", network.Transform);
        canvas.AddComponent(new Canvas { SortingOrder = SortingOrder });
        canvas.AddComponent<UIRect>().Stretch();
        var strip = ShellLook.Node(canvas, "Banner", new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        var back = strip.AddComponent(new UIPicture { Color = Color.Clear, RaycastTarget = false });
        var plate = ShellLook.Fill(strip, "Face");
        ShellLook.Plate(plate, Face, 16f);
        var tag = ShellLook.Node(plate, "Tag", new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(68f, 44f));
        ShellLook.Plate(tag, ShellLook.Accent, 10f);
        ShellLook.Text(ShellLook.Fill(tag, "Text"), "AD", 30f, ShellLook.Ink).Shadow = false;
        var line = ShellLook.Fill(plate, "Line");
        var lineRect = line.GetComponent<UIRect>()!;
        lineRect.SizeDelta = new Vector2(-100f, 0f);
        lineRect.AnchoredPosition = new Vector2(45f, 0f);
        ShellLook.Text(line, "VYX · PARTY GAMES FOR TWO", 34f, ShellLook.Ink).Shadow = false;
        var banner = strip.AddComponent<LocalBanner>();
        banner._rect = strip.GetComponent<UIRect>()!;
        banner._back = back;
        banner._face = plate.GetComponent<UIPicture>()!;
        banner._line = line;
        strip.SetActive(false);
        return banner;
    }

    public void Place(BannerPosition position)
    {
        Position = position;
        float y = position == BannerPosition.Top ? 1f : 0f;
        _rect.AnchorMin = _rect.AnchorMax = new Vector2(0.5f, y);
        _rect.Pivot = new Vector2(0.5f, y);
        _rect.AnchoredPosition = Vector2.Zero;
        SetWidth(Width);
    }

    public void SetWidth(float units)
    {
        Width = units;
        _rect.SizeDelta = new Vector2(units, HeightUnits) * PointsPerUnit;
    }

    public void SetBackground(Color color) => _back.Color = color;

    public void Show(bool shown) => SceneObject.SetActive(shown);

    /// <summary>The strip's opacity now: full on the menus, faint while a match is played.</summary>
    public float Alpha { get; private set; } = 1f;

    protected override void OnFrame()
    {
        bool turned = EngineLoop.Current.Platform.Turn.IsTurned;
        if (_line.ActiveSelf == turned) _line.SetActive(!turned);
        var state = EngineLoop.Current.FindFirst<VyxManager>()?.gameState;
        float alpha = state is GameState.START or GameState.PLAY or GameState.PAUSE ? InPlayAlpha : 1f;
        if (alpha == Alpha) return;
        Alpha = alpha;
        _face.Alpha = alpha;
    }
}
