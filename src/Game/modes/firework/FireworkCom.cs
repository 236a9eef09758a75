using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot on blue's launcher. It looks every so often and, once its launcher has reloaded and its hesitation is
/// over, fires: to meet a rocket coming at a standing brick of its own wall, at a crossing dragon it would hit, at a
/// standing brick of the other wall when its launcher is in front of one (never at a gap; with a dragon shot, where
/// the span holds the most bricks), or, at the easy end, now and then wherever it happens to be. It fires through
/// the same launcher and reload as a person; its level row says how keen, quick and careful it is.
/// </summary>
public sealed class FireworkCom : Component
{
    public FireworkController? match;

    /// <summary>The side it plays: blue (its looks work the same from either end).</summary>
    public bool isRed;

    /// <summary>The level table: easy, normal, hard.</summary>
    public FireworkComLevel[] levels = [];

    public FireworkComLevel level;

    private float _nextLook, _mayFireAt;
    private bool _wasReady;
    private int _huntedCrossing = -1, _crossings;
    private bool _dragonSeen;

    /// <summary>The flights of the other side's rockets it has already decided about, and whether it shoots them down.</summary>
    private readonly Dictionary<Razzo, (int Flight, bool Guard)> _judged = new();

    protected override void OnCreate() => SetLevel(VyxManager.Instance.botState);

    public void SetLevel(BotState state)
    {
        if (levels.Length == 0) return;
        level = levels[Math.Clamp((int)state, 0, levels.Length - 1)];
    }

    protected override void OnFrame()
    {
        if (match is null || !FireworkController.InPlay || match.Ended || Time.StandsStill) return;
        var me = match.Launcher(isRed);
        if (me is null) return;
        CountCrossings();
        if (!me.Ready)
        {
            _wasReady = false;
            return;
        }
        float now = Time.Now;
        if (!_wasReady)
        {
            _wasReady = true;
            _mayFireAt = now + Rand.Range(level.HesitateMin, level.HesitateMax);
        }
        if (now < _nextLook || now < _mayFireAt) return;
        _nextLook = now + level.Think;
        if (ShouldFire(me)) match.Fire(isRed);
    }

    private void CountCrossings()
    {
        bool crossing = match!.dragon?.Crossing ?? false;
        if (crossing && !_dragonSeen) _crossings++;
        _dragonSeen = crossing;
    }

    private bool ShouldFire(FireworkLauncher me) =>
        Guards(me) || Hunts(me) || Attacks(me) || Rand.Chance(level.Blind);

    /// <summary>A rocket of the other side in its launcher's line, still ahead of it, that would break a brick of its wall and that its own shot can stop.</summary>
    private bool Guards(FireworkLauncher me)
    {
        var own = match!.Target(!isRed);
        if (own is null) return false;
        float muzzle = me.Muzzle.Y;
        foreach (var r in match.Rockets(!isRed))
        {
            if (!r.Flying || (r.Nose - muzzle) * me.Forward <= 0f) continue;
            if (MathF.Abs(r.X - me.X) >= match.meetWidth * 0.9f) continue;
            if (r.isDragon && !me.Armed) continue;
            int column = own.Column(r.X);
            if (own.StandingNear(column, r.isDragon ? match.dragonReach : 0) == 0) continue;
            if (!_judged.TryGetValue(r, out var judged) || judged.Flight != r.Flight)
            {
                judged = (r.Flight, Rand.Chance(level.Guard));
                _judged[r] = judged;
            }
            if (judged.Guard) return true;
        }
        return false;
    }

    /// <summary>A crossing dragon that a rocket fired now would fly into (one try per crossing).</summary>
    private bool Hunts(FireworkLauncher me)
    {
        var dragon = match!.dragon;
        if (dragon is null || !dragon.Crossing || me.Armed || _huntedCrossing == _crossings) return false;
        var rocket = match.Rockets(isRed).FirstOrDefault();
        if (rocket is null) return false;
        float seconds = MathF.Abs(dragon.At.Y - me.Muzzle.Y) / rocket.speed;
        if (MathF.Abs(dragon.Ahead(seconds).X - me.X) >= dragon.halfSize.X * 0.8f) return false;
        _huntedCrossing = _crossings;
        return Rand.Chance(level.Hunt);
    }

    /// <summary>Its launcher in front of a standing brick of the other wall (with a dragon shot, of the fullest span it can hope for).</summary>
    private bool Attacks(FireworkLauncher me)
    {
        var wall = match!.Target(isRed);
        if (wall is null) return false;
        int column = wall.Column(me.X);
        if (column < 0 || MathF.Abs(me.X - wall.ColumnX(column)) > level.Aim * wall.columnWidth) return false;
        if (!me.Armed) return wall.IsStanding(column);
        int best = 0;
        for (int c = 0; c < wall.Count; c++) best = Math.Max(best, wall.StandingNear(c, match.dragonReach));
        return best > 0 && wall.StandingNear(column, match.dragonReach) >= Math.Min(level.Spread, best);
    }
}
