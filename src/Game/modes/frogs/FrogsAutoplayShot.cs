using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What an autoplayer does in a frogs match, since random taps mostly drop its frog in the water: it taps its half
/// when a jump would land on a pad, and now and then, after sitting a while with none ahead, it jumps in anyway to
/// start again from home.
/// </summary>
public sealed class FrogsAutoplayShot : Component, IAutoplayShot
{
    /// <summary>How long a frog with no pad ahead sits before the autoplayer may jump in, and how often it does then.</summary>
    public float stuckSeconds = 4f, jumpInChance = 0.3f;

    public Func<float, Vector2>? PlanShot(GamePlayer side)
    {
        var match = FrogsController.Instance;
        if (match is null || match.isOver || VyxManager.Instance.gameState != GameState.PLAY) return null;
        var frog = match.Frog(side == GamePlayer.P1 ? 1 : 2);
        if (frog.state != RanaFrogs.State.Sitting) return null;
        bool go = match.Landing(frog) is not null || (frog.pad != frog.homePad && frog.satFor > stuckSeconds && Rand.Chance(jumpInChance));
        if (!go) return null;
        var at = new Vector2(Screen.Width / 2f, side == GamePlayer.P1 ? Screen.Height * 0.3f : Screen.Height * 0.7f);
        return _ => at;
    }
}
