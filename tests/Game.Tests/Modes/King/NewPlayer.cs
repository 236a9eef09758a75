using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.King;

/// <summary>
/// A scripted red player of a newcomer's skill, at the keyboard: every <see cref="ReactionSeconds"/> it looks
/// and holds the one of the eight key directions nearest where it wants to go, to the crown while it is free,
/// straight at blue while blue wears it and straight away from blue while it wears it itself. It never dashes.
/// </summary>
internal sealed class NewPlayer(KingRun match, float reactionSeconds = 0.35f)
{
    public float ReactionSeconds = reactionSeconds;
    private float _next;
    private readonly List<Key> _held = [];

    public void Step()
    {
        if (Time.Now < _next) return;
        _next = Time.Now + ReactionSeconds;
        var me = match.Red.Position;
        var wearer = match.Controller.Wearer;
        var way = wearer == match.Blue ? match.Blue.Position - me : wearer == match.Red ? me - match.Blue.Position : -me;
        Hold(way);
    }

    private void Hold(Vector2 way)
    {
        var script = match.Run.Platform.Script;
        foreach (var k in _held) script.Release(k);
        _held.Clear();
        if (way.LengthSquared() < 0.01f) return;
        int octant = (int)MathF.Round(MathF.Atan2(way.Y, way.X) / (MathF.PI / 4f));
        float a = octant * MathF.PI / 4f;
        float x = MathF.Round(MathF.Cos(a)), y = MathF.Round(MathF.Sin(a));
        if (x > 0) _held.Add(Key.D);
        if (x < 0) _held.Add(Key.A);
        if (y > 0) _held.Add(Key.W);
        if (y < 0) _held.Add(Key.S);
        foreach (var k in _held) script.Press(k);
    }
}
