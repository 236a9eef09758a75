using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.PiranhaRush;

/// <summary>
/// Red played at the keys the way a new player would: every <see cref="ThinkSeconds"/> it looks for the nearest
/// fish in its half and holds the keys that point at it, never minding coral or the current.
/// </summary>
internal sealed class PiranhaRushOpponent(ShellRun run, PiranhaRushRun match)
{
    public const float ThinkSeconds = 0.4f;
    private const float DeadZone = 0.4f;

    /// <summary>Plays until the match has a result or <paramref name="timeoutSeconds"/> pass; returns the winner.</summary>
    public GamePlayer PlayToEnd(float timeoutSeconds = 400f)
    {
        var winner = GamePlayer.None;
        void Ended(GamePlayer w) => winner = w;
        run.Hub.OnEndModeGame += Ended;
        var script = run.Platform.Script;
        for (float t = 0f; winner == GamePlayer.None && t < timeoutSeconds; t += ThinkSeconds)
        {
            script.ReleaseAll();
            foreach (var key in KeysTowardsNearestFish()) script.Press(key);
            run.Seconds(ThinkSeconds);
        }
        script.ReleaseAll();
        run.Hub.OnEndModeGame -= Ended;
        return winner;
    }

    private IEnumerable<Key> KeysTowardsNearestFish()
    {
        var me = match.Red.World;
        var fish = match.Shoal.Swimming.Where(f => f.isRedSide && !f.Eaten).OrderBy(f => Vector2.Distance(f.World, me)).FirstOrDefault();
        if (fish is null) yield break;
        var d = fish.World - me;
        if (d.X > DeadZone) yield return Key.D;
        if (d.X < -DeadZone) yield return Key.A;
        if (d.Y > DeadZone) yield return Key.W;
        if (d.Y < -DeadZone) yield return Key.S;
    }
}
