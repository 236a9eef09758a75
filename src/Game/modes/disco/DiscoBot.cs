using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot's steering for the blue dancer. Every so often it looks over the floor and picks the nearest blue note
/// (at Hard, first a red note it reaches before red does, to pop it, when its own note will still be there), and
/// heads for it, a little off at the easier levels; skulls near it push its heading away, as much as its level cares.
/// </summary>
public sealed class DiscoBot : TovikInput
{
    /// <summary>Per level (Easy, Normal, Hard): stick reach, seconds between looks, aim error in degrees, skull care, popping red notes.</summary>
    public (float Reach, float LookEvery, float AimError, float SkullCare, bool Pops)[] Levels = [];

    /// <summary>Skulls farther than this do not bother it.</summary>
    public float SkullRadius = 1.6f;

    /// <summary>Seconds it keeps in hand when it pops a red note on its way to its own.</summary>
    public float DetourSpare = 0.4f;

    /// <summary>Nearer its goal than this, it has arrived.</summary>
    public float ArriveRadius = 0.15f;

    public DiscoPlayer? Me, Rival;
    public DiscoSpawn? Spawn;

    public float reach = 1f, lookEvery = 0.5f, aimError, skullCare;
    public bool pops;

    /// <summary>What it heads for now, and where it rests when the floor holds nothing for it.</summary>
    public DiscoNote? target;
    public Vector2 rest;
    private float _lookIn;
    private float _off;

    public void SetBot(int level)
    {
        if (level < 0 || level >= Levels.Length) return;
        (reach, lookEvery, aimError, skullCare, pops) = Levels[level];
    }

    protected override void OnFrame()
    {
        if (VyxManager.Instance.gameState != GameState.PLAY) return;
        _lookIn -= Time.DeltaTime;
        if (_lookIn > 0f) return;
        _lookIn = lookEvery;
        Look();
    }

    /// <summary>Picks what to head for.</summary>
    public void Look()
    {
        _off = Rand.Range(-aimError, aimError) * MathX.Deg2Rad;
        target = null;
        if (Me is null || Spawn is null) return;
        float best = float.MaxValue;
        foreach (var note in Spawn.Notes)
        {
            if (note.IsSkull || note.Taken || note.IsRed != Me.IsRedPlayer) continue;
            float d = Vector2.Distance(Me.Position, NoteAt(note));
            if (d < best) (best, target) = (d, note);
        }
        if (!pops || Rival is null) return;

        // A red note it reaches before red does is worth a detour, if its own note is still there after it.
        var own = target;
        float speed = Me.Speed * reach, pop = float.MaxValue;
        foreach (var note in Spawn.Notes)
        {
            if (note.IsSkull || note.Taken || note.IsRed != Rival.IsRedPlayer) continue;
            var at = NoteAt(note);
            float d = Vector2.Distance(Me.Position, at);
            if (d >= pop || d >= Vector2.Distance(Rival.Position, at)) continue;
            if (own is not null && (d + Vector2.Distance(at, NoteAt(own))) / speed + DetourSpare > own.Lifetime - own.Age) continue;
            (pop, target) = (d, note);
        }
    }

    private static Vector2 NoteAt(DiscoNote note) => new(note.Transform.Position.X, note.Transform.Position.Y);

    public override Vector3 GetValueJoystick()
    {
        if (Me is null || VyxManager.Instance.gameState != GameState.PLAY) return Vector3.Zero;
        var goal = target is { Taken: false } ? NoteAt(target) : rest;
        var way = goal - Me.Position;
        if (way.Length() < ArriveRadius) return Vector3.Zero;
        way = Turn(Vector2.Normalize(way), _off);
        if (Spawn is not null && skullCare > 0f)
            foreach (var note in Spawn.Notes)
            {
                if (!note.IsSkull) continue;
                var away = Me.Position - NoteAt(note);
                float d = away.Length();
                if (d < SkullRadius && d > 1e-3f) way += skullCare * away / (d * d);
            }
        if (way.LengthSquared() < 1e-6f) return Vector3.Zero;
        way = Vector2.Normalize(way) * reach;
        return new Vector3(way, 0f);
    }

    private static Vector2 Turn(Vector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
}
