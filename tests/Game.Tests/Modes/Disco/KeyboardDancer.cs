using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.Disco;

/// <summary>
/// A new player at the keyboard, for matches against the bot: every <see cref="LookEvery"/> seconds it picks its
/// nearest note of its colour and holds the keys that point at it (eight ways only), taking no care of skulls and
/// popping nothing on purpose.
/// </summary>
internal sealed class KeyboardDancer(DiscoRun match, bool red)
{
    public float LookEvery = 0.4f;

    private readonly Key[] _keys = red ? [Key.W, Key.A, Key.S, Key.D] : [Key.Up, Key.Left, Key.Down, Key.Right];
    private readonly HashSet<Key> _held = [];
    private float _lookIn;
    private DiscoNote? _target;

    private DiscoPlayer Me => red ? match.Red : match.Blue;

    /// <summary>Steers for one frame of <paramref name="dt"/> seconds through <paramref name="script"/>.</summary>
    public void Step(ScriptedInput script, float dt)
    {
        _lookIn -= dt;
        if (_lookIn <= 0f)
        {
            _lookIn = LookEvery;
            _target = match.Spawn.Notes.Where(n => !n.IsSkull && n.IsRed == red)
                .OrderBy(n => Vector2.Distance(At(n), Me.Position)).FirstOrDefault();
        }
        var want = new HashSet<Key>();
        if (_target is { Taken: false })
        {
            var way = At(_target) - Me.Position;
            if (way.Y > 0.15f) want.Add(_keys[0]);
            if (way.X < -0.15f) want.Add(_keys[1]);
            if (way.Y < -0.15f) want.Add(_keys[2]);
            if (way.X > 0.15f) want.Add(_keys[3]);
        }
        foreach (var k in _held.Except(want).ToList()) { script.Release(k); _held.Remove(k); }
        foreach (var k in want.Except(_held).ToList()) { script.Press(k); _held.Add(k); }
    }

    public void Stop(ScriptedInput script)
    {
        foreach (var k in _held) script.Release(k);
        _held.Clear();
    }

    private static Vector2 At(DiscoNote n) => new(n.Transform.Position.X, n.Transform.Position.Y);
}
