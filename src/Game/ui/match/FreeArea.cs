using System.Numerics;
using NSDK;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The part of the canvas a mode's playfield may use: the canvas less the in-match display for the mode's layout
/// (the score column at the left edge, the exit button at the right edge) and less a band at the top and the bottom
/// edge for the ad strip, so both sides' halves stay the same height. Everything players must see or touch lies in
/// it. Canvas units (1080 x 1920, origin bottom-left, y up), the same in every window shape, since the canvas is
/// letterboxed. A mode's template fits its camera with <see cref="Fit"/>; <see cref="WorldRect"/> gives a camera's
/// view of it.
/// </summary>
public static class FreeArea
{
    /// <summary>Space kept between the area and the display's pieces, and from the canvas edges.</summary>
    public const float Gap = 24f;

    /// <summary>The ad strip's band at an edge: its height and a gap.</summary>
    public const float StripBand = LocalBanner.HeightUnits * LocalBanner.PointsPerUnit + Gap;

    /// <summary>The free area for a layout.</summary>
    public static Rect For(InGameLayout layout)
    {
        bool column = layout != InGameLayout.Border_HidenScore;
        float left = column ? InGamePanelTemplate.ColumnRight + Gap : Gap;
        float right = Screen.Width - Gap, top = Screen.Height - StripBand;
        float exitLeft = Screen.Width - InGamePanelTemplate.ExitInset;
        if (layout == InGameLayout.Center) right = exitLeft - Gap;
        else top = Math.Min(top, InGamePanel.BorderExitY * Screen.Height - InGamePanelTemplate.ExitSize / 2f - Gap);
        return Rect.FromMinMax(new Vector2(left, StripBand), new Vector2(right, top));
    }

    /// <summary>The free area of the mode being played (its catalogue record's layout).</summary>
    public static Rect Current => For(VyxManager.Instance.currentMode?.layout ?? InGameLayout.Center);

    /// <summary>
    /// The largest part of <paramref name="area"/> centred on the canvas's centre, for a mode whose blue half is its
    /// red half turned half a turn: what lies in it on one side lies in it on the other too.
    /// </summary>
    public static Rect Centred(Rect area)
    {
        var c = new Vector2(Screen.Width, Screen.Height) / 2f;
        var half = Vector2.Min(c - area.Min, area.Max - c);
        return Rect.FromCenter(c, 2f * half);
    }

    /// <summary>What an orthographic camera shows of the current free area, in world units.</summary>
    public static Rect WorldRect(Camera camera)
    {
        var area = Current;
        var min = camera.ScreenToWorld(new Vector3(area.Min, 0f));
        var max = camera.ScreenToWorld(new Vector3(area.Max, 0f));
        return Rect.FromMinMax(Vector2.Min(new(min.X, min.Y), new(max.X, max.Y)), Vector2.Max(new(min.X, min.Y), new(max.X, max.Y)));
    }

    /// <summary>
    /// Sizes and moves an orthographic camera (unturned, full-screen) so that the world rectangle
    /// <paramref name="field"/> sits in the middle of the current free area (its <see cref="Centred"/> part when
    /// <paramref name="centred"/>), as large as fits within <paramref name="fill"/> of its width and its height.
    /// </summary>
    public static void Fit(Camera camera, Rect field, float fill = 1f, bool centred = false)
    {
        var area = centred ? Centred(Current) : Current;
        float pixelsPerUnit = fill * Math.Min(area.Width / field.Width, area.Height / field.Height);
        camera.OrthographicSize = Screen.Height / (2f * pixelsPerUnit);
        var shift = (area.Center - new Vector2(Screen.Width, Screen.Height) / 2f) / pixelsPerUnit;
        var at = field.Center - shift;
        var t = camera.Transform;
        t.LocalPosition = new Vector3(at.X, at.Y, t.LocalPosition.Z);
    }
}
