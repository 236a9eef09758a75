/*
 * Builds and runs the full-window ad that LocalAdNetwork shows. Build makes the whole tree once,
 * under the network's object, and leaves it inactive; each Open then resets the state, fills in a
 * mode, activates the card and starts a countdown. The close button, the back press and the end of
 * the countdown all go through Close, which hides the card and hands the caller one result. That
 * result is true only when the countdown ran out, and the network gives a reward on it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vyx;
using Vyx.Engine;

namespace NSDK;

/// <summary>
/// The local ad network's full-window ad: a card for one of the game's own modes over everything, with a close
/// button (Escape presses it too) and a countdown after which the card closes by itself. It counts real time, or
/// frames in a headless run, because the game's clock is stopped while it is up.
/// </summary>
public sealed class LocalAdCard : Component
{
    /// <summary>
    /// Above LocalBanner's 900, so the ad covers the banner.
    /// </summary>
    public const int SortingOrder = 1000;
    private static readonly Color CardColor = new(34, 38, 60);

    private UIPicture _picture = null!;
    private UIText _title = null!, _line = null!, _countdown = null!;
    private Action<bool>? _onClosed;
    /// <summary>
    /// Set only by Finish, so closing by button or back press reports false and earns no reward.
    /// </summary>
    private bool _watchedToEnd;
    private bool _rewarded;

    public bool IsOpen => SceneObject.ActiveSelf;

    public static LocalAdCard Build(SceneObject network)
    {
        var root = new SceneObject("Ad Canvas", network.Transform);
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        root.AddComponent<UIRect>().Stretch();
        root.AddComponent(new Blocker { Color = new Color(8, 8, 16, 235) });

        var card = ShellLook.Node(root, "Card", new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(940f, 1340f));
        ShellLook.Plate(card, CardColor);
        var tag = ShellLook.Node(card, "Tag", new Vector2(0f, 1f), new Vector2(90f, -60f), new Vector2(110f, 60f));
        ShellLook.Plate(tag, ShellLook.Accent, 14f);
        ShellLook.Text(ShellLook.Fill(tag, "Text"), "AD", 40f, ShellLook.Ink).Shadow = false;
        var picture = ShellLook.Node(card, "Picture", new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(840f, 470f))
            .AddComponent(new UIPicture { CornerRadius = 36f, RaycastTarget = false });
        var title = ShellLook.Text(ShellLook.Node(card, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(860f, 130f)), "", ShellLook.HeadingSize);
        var line = ShellLook.Text(ShellLook.Node(card, "Line", new Vector2(0.5f, 0.5f), new Vector2(0f, -220f), new Vector2(820f, 220f)), "", ShellLook.BodySize, ShellLook.Muted);
        var cta = ShellLook.Node(card, "Call", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(560f, 130f));
        ShellLook.Plate(cta, ShellLook.Accent, 65f);
        ShellLook.Text(ShellLook.Fill(cta, "Text"), "PLAY NOW", ShellLook.ButtonTextSize, ShellLook.Ink).Shadow = false;
        var countdown = ShellLook.Text(ShellLook.Node(root, "Countdown", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(900f, 80f)), "", ShellLook.BodySize, ShellLook.Muted);
        var close = ShellLook.Button(root, "Close", "×", new Vector2(1f, 1f), new Vector2(-100f, -100f), new Vector2(130f), ShellLook.PanelLight, textSize: 100f);

        var ad = root.AddComponent<LocalAdCard>();
        (ad._picture, ad._title, ad._line, ad._countdown) = (picture, title, line, countdown);
        close.OnClick.Add(() => ad.Close());
        // Hidden until Open; IsOpen reads this same active flag, so a card left active here would
        // count as an ad already showing.
        root.SetActive(false);
        return ad;
    }

    /// <summary>
    /// Shows the card for <paramref name="seconds"/> of real time, or <paramref name="frames"/> frames when that is
    /// not negative; <paramref name="onClosed"/> learns whether it stayed up to the end.
    /// </summary>
    public void Open(bool rewarded, float seconds, int frames, Action<bool> onClosed)
    {
        _rewarded = rewarded;
        _onClosed = onClosed;
        _watchedToEnd = false;
        Advertise(PickMode());
        // Must come before the countdown starts: Close returns at once on an inactive card, so a
        // countdown ending on one would never report.
        SceneObject.SetActive(true);
        StartRoutine(frames >= 0 ? CountFrames(frames) : CountSeconds(seconds));
    }

    /// <summary>
    /// Paired with OnDisable, so the card listens for back presses only while enabled and handlers
    /// do not pile up from one show to the next.
    /// </summary>
    protected override void OnEnable() => EngineLoop.Current.Ui.BackPressed += OnBack;

    protected override void OnDisable() => EngineLoop.Current.Ui.BackPressed -= OnBack;

    private void OnBack() => Close();

    /// <summary>Takes the card down and reports once.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        SceneObject.SetActive(false);
        // The card is already hidden and the field cleared before the callback runs, so a callback
        // that opens the next ad finds IsOpen false, and the new callback it stores is not wiped
        // afterwards.
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke(_watchedToEnd);
    }

    /// <summary>
    /// Waits in steps of at most one second. With 2.5 the label reads 3, 2, 1 and the waits are 1,
    /// 1 and 0.5 seconds; zero or less finishes without waiting.
    /// </summary>
    private IEnumerator CountSeconds(float seconds)
    {
        for (float left = seconds; left > 0f; left -= 1f)
        {
            ShowLeft(left);
            yield return Wait.RealSeconds(Math.Min(1f, left));
        }
        Finish();
    }

    private IEnumerator CountFrames(int frames)
    {
        // Written once and not updated: the frame count is turned into seconds at 60 a second, so
        // 30 frames give 0.5, shown as 1.
        ShowLeft(frames / 60f);
        for (int i = 0; i < frames; i++) yield return Wait.Frame;
        Finish();
    }

    private void Finish()
    {
        // Must be set before Close, which passes it to the callback.
        _watchedToEnd = true;
        Close();
    }

    /// <summary>
    /// Rounds up, so the label does not reach 0 while time is left. The invariant culture keeps the
    /// digits the same on every system.
    /// </summary>
    private void ShowLeft(float seconds)
    {
        var n = ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture);
        _countdown.Text = _rewarded ? $"Reward in {n}" : $"Closes in {n}";
    }

    /// <summary>
    /// Returns null when no mode is active, which avoids indexing an empty list; Advertise then
    /// falls back to a plain panel and a general text.
    /// </summary>
    private static ModeGameSheet? PickMode()
    {
        var active = ModeGameSheet.dictionary.Values.Where(m => m.isActive).ToList();
        return active.Count == 0 ? null : active[Rand.Range(0, active.Count)];
    }

    private void Advertise(ModeGameSheet? mode)
    {
        _picture.PictureName = mode?.sprite;
        _picture.Color = mode is null ? ShellLook.PanelLight : Color.White;
        _title.Text = mode is null ? "VYX" : mode.name.ToUpperInvariant();
        _line.Text = mode?.describe ?? "Two players, one screen.";
    }
}
