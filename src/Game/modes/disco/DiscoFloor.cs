using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The lit dance floor: its tiles take the palette's colours in diagonal bands that step on each beat, alike at both
/// ends of the floor, flaring on the beat and fading until the next one, and a soft kick marks each beat of play.
/// </summary>
public sealed class DiscoFloor : Component
{
    public const string BeatSound = "Disco_Beat";

    public float BeatSeconds = 0.5f;

    /// <summary>How much brighter a tile flares on the beat.</summary>
    public float Flare = 0.35f;

    public Color[] Palette = [];

    /// <summary>The tiles, row by row from the bottom left, <see cref="Columns"/> a row.</summary>
    public ShapeRenderer[] Tiles = [];
    public int Columns = 7;
    private int Rows => Tiles.Length / Columns;

    private int _lastBeat = -1;

    protected override void OnFrame()
    {
        if (Palette.Length == 0 || Columns <= 0) return;
        float beats = Time.Now / BeatSeconds;
        int beat = (int)beats;
        float fade = 1f - (beats - beat);
        for (int i = 0; i < Tiles.Length; i++)
        {
            // Bands along the diagonals, counted out from the middle one, so blue's end is lit as red's turned.
            int band = Math.Abs(2 * (i % Columns + i / Columns) - (Columns + Rows - 2)) / 2 + beat;
            Tiles[i].Color = Palette[band % Palette.Length].Shade(Flare * fade * fade);
        }
        if (beat == _lastBeat) return;
        _lastBeat = beat;
        if (VyxManager.Instance.gameState == GameState.PLAY) AudioInGame.Instance?.Play(BeatSound);
    }
}
