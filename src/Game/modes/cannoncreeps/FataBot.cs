using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Blue's cannon against one person. It picks the coming creep nearest its wall that a shell can still reach,
/// notices it a reaction time late, moves over one lane at a time, and charges to where the creep will be when
/// the shell lands (the lower levels aim where it is now instead), off by up to its level's error; then it rests
/// before the next shot.
/// </summary>
public sealed class FataBot : Component
{
    /// <summary>One row of the level table.</summary>
    public readonly record struct Level(float Reaction, float AimError, float Rest, float LaneSeconds, bool Leads);

    public FataCannone cannon = null!;

    /// <summary>Easy, Normal and Hard.</summary>
    public Level[] levels = [];

    public Level level;

    /// <summary>The creep it is after, and the range it charges to.</summary>
    public FataCreep? target;
    public float goal;

    private float _wait;

    public void SetBot(BotState state) => level = levels[Math.Clamp((int)state, 0, levels.Length - 1)];

    protected override void OnFrame()
    {
        if (!FataController.InPlay || FataController.Instance is not { } match) return;
        if (cannon.hand == FataCannone.BotHand)
        {
            if (cannon.Loaded && cannon.range >= Math.Min(goal, cannon.maxRange) - 1e-4f)
            {
                cannon.Release(FataCannone.BotHand);
                target = null;
                _wait = level.Rest;
            }
            return;
        }
        _wait -= Time.DeltaTime;
        if (_wait > 0f) return;
        if (target is null || target.gone || !Reachable(target))
        {
            target = match.Coming(cannon).Where(Reachable).MinBy(c => cannon.DistanceTo(c.Y));
            if (target is not null) _wait = level.Reaction;
            return;
        }
        if (cannon.lane != target.lane)
        {
            cannon.Step(Math.Sign(target.lane - cannon.lane));
            _wait = level.LaneSeconds;
            return;
        }
        if (!cannon.Loaded) return;
        float aim = level.Leads ? cannon.Intercept(target) : cannon.DistanceTo(target.Y);
        // Still out of range: it waits for the creep to come.
        if (aim > cannon.maxRange) return;
        goal = Math.Clamp(aim + Rand.Range(-level.AimError, level.AimError), cannon.minRange, cannon.maxRange);
        cannon.Press(FataCannone.BotHand);
    }

    /// <summary>Whether a shell charged from now could still land on the creep before it comes too near.</summary>
    private bool Reachable(FataCreep creep) => cannon.Intercept(creep) >= cannon.minRange;
}
