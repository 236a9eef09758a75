using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Puts notes and skulls on the floor's free tiles at a steady pace once play begins. Each spawn picks one tile and
/// its mirror (the tile half a turn about the floor's centre): a red note goes on the first and a blue one on the
/// mirror, each only while that colour has room, and skulls come in mirrored pairs the same way, so both sides meet
/// the same floor. A tile is free while no note sits on it and no dancer stands near it.
/// </summary>
public sealed class DiscoSpawn : Component
{
    public const string NoteSound = "Disco_Note";

    public int Columns = 7, Rows = 9;
    public float TileSize = 1f;

    /// <summary>Seconds between note spawns, and between skull spawns after the first one.</summary>
    public float NoteEvery = 2.4f;
    public float SkullEvery = 7f;
    public float FirstSkullAfter = 6f;

    /// <summary>The most notes of one colour, and skulls, on the floor at once.</summary>
    public int MaxNotesPerSide = 2;
    public int MaxSkulls = 2;

    /// <summary>A tile whose centre is nearer a dancer than this is not free.</summary>
    public float DancerClearance = 1.1f;

    public Template? RedNote, BlueNote, Skull;

    /// <summary>The red and the blue dancer.</summary>
    public DiscoPlayer[] Dancers = [];

    /// <summary>The burst a taken note leaves.</summary>
    public ParticleBurst? Sparkle;

    public readonly List<DiscoNote> Notes = [];

    public int TileCount => Columns * Rows;

    /// <summary>The tile half a turn about the centre from <paramref name="tile"/>.</summary>
    public int Mirror(int tile) => TileCount - 1 - tile;

    /// <summary>The centre of <paramref name="tile"/> (row by row from the bottom left) in the floor's space.</summary>
    public Vector2 TileAt(int tile) => TileCentre(tile, Columns, Rows, TileSize);

    /// <summary>The centre of <paramref name="tile"/> on a floor of that many columns and rows, centred on its origin.</summary>
    public static Vector2 TileCentre(int tile, int columns, int rows, float size) =>
        new((tile % columns - (columns - 1) / 2f) * size, (tile / columns - (rows - 1) / 2f) * size);

    /// <summary>Starts spawning: a first pair of notes at once, then at the steady pace.</summary>
    public void Begin()
    {
        StopAllRoutines();
        StartRoutine(Every(0f, NoteEvery, SpawnNotes));
        StartRoutine(Every(FirstSkullAfter, SkullEvery, SpawnSkulls));
    }

    private static IEnumerator Every(float first, float every, Action spawn)
    {
        yield return Wait.Seconds(first);
        while (true)
        {
            if (VyxManager.Instance.gameState == GameState.PLAY) spawn();
            yield return Wait.Seconds(every);
        }
    }

    public bool IsFree(int tile)
    {
        foreach (var note in Notes)
            if (note.Tile == tile) return false;
        var at = TileAt(tile);
        foreach (var dancer in Dancers)
            if (Vector2.Distance(dancer.Position - Local, at) < DancerClearance) return false;
        return true;
    }

    private Vector2 Local => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>A random tile that is free, as is its mirror, or -1 when there is none.</summary>
    public int PickPair()
    {
        int count = 0, picked = -1;
        for (int tile = 0; tile < TileCount; tile++)
        {
            if (tile == Mirror(tile) || !IsFree(tile) || !IsFree(Mirror(tile))) continue;
            if (Rand.Range(0, ++count) == 0) picked = tile;
        }
        return picked;
    }

    public void SpawnNotes()
    {
        bool red = Count(n => !n.IsSkull && n.IsRed) < MaxNotesPerSide;
        bool blue = Count(n => !n.IsSkull && !n.IsRed) < MaxNotesPerSide;
        if (!red && !blue) return;
        int tile = PickPair();
        if (tile < 0) return;
        if (red) Place(RedNote, tile);
        if (blue) Place(BlueNote, Mirror(tile));
        AudioInGame.Instance?.Play(NoteSound);
    }

    public void SpawnSkulls()
    {
        if (Count(n => n.IsSkull) + 2 > MaxSkulls) return;
        int tile = PickPair();
        if (tile < 0) return;
        Place(Skull, tile);
        Place(Skull, Mirror(tile));
    }

    private int Count(Func<DiscoNote, bool> which) => Notes.Count(which);

    /// <summary>Puts a note made from <paramref name="template"/> on <paramref name="tile"/>.</summary>
    public DiscoNote? Place(Template? template, int tile)
    {
        if (template is null) return null;
        var obj = template.Instantiate(Transform);
        obj.Transform.LocalPosition = new Vector3(TileAt(tile), 0f);
        var note = obj.GetComponent<DiscoNote>()!;
        note.Tile = tile;
        note.Spawn = this;
        Notes.Add(note);
        return note;
    }

    /// <summary>The sparkle a taken note leaves.</summary>
    public void Burst(DiscoNote note)
    {
        if (Sparkle is null) return;
        Sparkle.Transform.Position = note.Transform.Position;
        Sparkle.Color = note.BurstColor;
        Sparkle.EndColor = note.BurstColor.WithAlpha(0f);
        Sparkle.Play();
    }

    public void Forget(DiscoNote note) => Notes.Remove(note);

    /// <summary>Takes every note off the floor.</summary>
    public void Clear()
    {
        foreach (var note in Notes.ToList()) note.Vanish();
    }
}
