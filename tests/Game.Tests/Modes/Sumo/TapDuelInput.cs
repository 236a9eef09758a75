using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Sumo;

/// <summary>Scripted taps for the tapping duels, as a player makes them: a key or a finger down, then up.</summary>
internal static class TapDuelInput
{
    public static readonly Vector2 RedPadPoint = new(540f, 240f);
    public static readonly Vector2 BluePadPoint = new(540f, 1680f);

    /// <summary>Presses and releases <paramref name="key"/>, one frame each.</summary>
    public static void TapKey(this ShellRun run, Key key)
    {
        run.Platform.Script.Press(key);
        run.Frames(1);
        run.Platform.Script.Release(key);
        run.Frames(1);
    }

    /// <summary>Puts a finger down at <paramref name="point"/> and lifts it, one frame each.</summary>
    public static void TapFinger(this ShellRun run, int finger, Vector2 point)
    {
        run.Platform.Script.Touch(finger, point);
        run.Frames(1);
        run.Platform.Script.Lift(finger);
        run.Frames(1);
    }

    /// <summary>Taps with <paramref name="tap"/> every <paramref name="frames"/> frames until the match has a result
    /// or <paramref name="seconds"/> of play have gone.</summary>
    public static void TapUntilEnd(this ShellRun run, Action tap, List<GamePlayer> results, int frames = 8, float seconds = 90f)
    {
        for (int f = 0; f < seconds * 60 && results.Count == 0; f += frames)
        {
            tap();
            run.Frames(frames - 2);
        }
    }

    public static int Plays(this ShellRun run, string clip) => run.Loop.Audio.Played.Count(p => p.Clip == clip);
}
