using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.CannonCreeps;

/// <summary>
/// A fixed scripted player of a new player's skill on one side's keys: it goes after the coming creep nearest its
/// wall, moves over a lane at a time, and holds its action key about as long as that creep needs, off by up to
/// <see cref="AimError"/> units (drawn from its own seeded source), then takes <see cref="Rest"/> to look up before
/// the next shot.
/// </summary>
internal sealed class Novice(ShellRun run, int seed, bool red)
{
    public const float Rest = 0.9f, LaneSeconds = 0.3f, AimError = 0.7f;

    private const float Frame = 1f / 60f;

    private readonly Random _random = new(seed);
    private float _wait, _holdLeft;
    private bool _holding;

    /// <summary>Plays one frame.</summary>
    public void Step(CreepField field)
    {
        var script = run.Platform.Script;
        if (_holding)
        {
            _holdLeft -= Frame;
            if (_holdLeft > 0f) return;
            script.Release(red ? Key.Space : Key.Enter);
            _holding = false;
            _wait = Rest;
            return;
        }
        _wait -= Frame;
        if (_wait > 0f) return;
        var cannon = red ? field.Red : field.Blue;
        var target = field.Match.Coming(cannon)
            .Where(c => cannon.Intercept(c) is var r && r >= cannon.minRange + 0.5f && r <= cannon.maxRange)
            .MinBy(c => cannon.DistanceTo(c.Y));
        if (target is null) return;
        if (target.lane != cannon.lane)
        {
            script.Tap(target.lane < cannon.lane ? (red ? Key.A : Key.Left) : (red ? Key.D : Key.Right));
            _wait = LaneSeconds;
            return;
        }
        if (!cannon.Loaded) return;
        float range = cannon.Intercept(target) + AimError * (2f * (float)_random.NextDouble() - 1f);
        _holdLeft = (range - cannon.minRange) / cannon.chargeSpeed;
        script.Press(red ? Key.Space : Key.Enter);
        _holding = true;
    }
}
