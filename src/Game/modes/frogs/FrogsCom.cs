using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Blue's frog against one person. While its frog sits, it looks at where things will be when it has reacted: if a
/// jump then lands on a pad and an insect will come near the jump's path, it presses after its reaction time. With
/// a pad ahead and no insect it still hops on once its patience runs out, and a frog left with no pad in front of
/// it for too long jumps into the water to start again from home. Its guess of where things will be is off by up
/// to its level's misjudgement, drawn afresh each time it sits down.
/// </summary>
public sealed class FrogsCom : Component
{
    /// <summary>
    /// One difficulty: the reaction time (mean and spread either way), the misjudgement in seconds, how near an
    /// insect must pass for it to go for it, its patience with a pad ahead and no insect, how long it sits with no pad
    /// ahead before it jumps in, and how far ahead it looks for a pad coming round: seeing none in that time, it
    /// jumps in at once.
    /// </summary>
    public readonly record struct Level(float Reaction, float ReactionSpread, float Misjudge, float Lookout, float Patience, float Stuck, float Foresight);

    public RanaFrogs frog = null!;
    public Level level;

    /// <summary>Seconds to a press it has decided on; below zero while it has none.</summary>
    public float pressIn = -1f;

    private float _error;
    private bool _sat;

    protected override void OnFrame()
    {
        var match = FrogsController.Instance;
        if (match is null || match.isOver || VyxManager.Instance.gameState != GameState.PLAY) return;
        if (frog.state != RanaFrogs.State.Sitting)
        {
            _sat = false;
            pressIn = -1f;
            return;
        }
        if (!_sat)
        {
            _sat = true;
            _error = Rand.Range(-level.Misjudge, level.Misjudge);
        }
        if (pressIn >= 0f)
        {
            pressIn -= Time.DeltaTime;
            if (pressIn < 0f) match.Press(frog.side);
            return;
        }
        float reaction = Math.Max(0f, Rand.Range(level.Reaction - level.ReactionSpread, level.Reaction + level.ReactionSpread));
        if (Wants(match, reaction + _error)) pressIn = reaction;
    }

    /// <summary>Whether a jump made <paramref name="later"/> seconds from now is one to make.</summary>
    public bool Wants(FrogsController match, float later)
    {
        later = Math.Max(0f, later);
        var (from, facing) = FrogsController.Aim(frog, later);
        var pad = match.Landing(frog, from, facing, later);
        if (pad is null) return frog.pad != frog.homePad && (frog.satFor > level.Stuck || (level.Foresight > 0f && !PadComing(match, later)));
        return frog.satFor > level.Patience || InsectOnPath(match, from, pad.PositionIn(later + frog.jumpSeconds), later);
    }

    /// <summary>Whether a pad will come in front of the frog within its foresight after <paramref name="later"/>.</summary>
    private bool PadComing(FrogsController match, float later)
    {
        const float Step = 0.25f;
        for (float t = later + Step; t <= later + level.Foresight; t += Step)
        {
            var (from, facing) = FrogsController.Aim(frog, t);
            if (match.Landing(frog, from, facing, t) is not null) return true;
        }
        return false;
    }

    /// <summary>Whether an insect will come within the lookout of a jump from <paramref name="from"/> to <paramref name="to"/> set off <paramref name="later"/> seconds from now.</summary>
    private bool InsectOnPath(FrogsController match, Vector2 from, Vector2 to, float later)
    {
        const int Samples = 4;
        foreach (var insect in match.spawner.flying)
        {
            if (insect.Gone) continue;
            for (int k = 1; k <= Samples; k++)
            {
                float s = (float)k / Samples;
                var at = Vector2.Lerp(from, to, s * s * (3f - 2f * s));
                if (Vector2.Distance(at, insect.PositionIn(later + s * frog.jumpSeconds)) < level.Lookout) return true;
            }
        }
        return false;
    }
}
