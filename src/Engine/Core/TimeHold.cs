namespace Vyx.Engine;

/// <summary>
/// One holder's stop of game time, for the shell (an ad over the game, a pause card). While any hold is on, game
/// time, game-time waits, tweens and physics stand still and every sound is paused, whatever the time scale says;
/// real-time waits go on. Holds are counted: each is released once, by its holder, and only the last release lets
/// time run again. The time scale is left alone, so a mode's own scale is in force again the moment the last hold goes.
/// </summary>
public sealed class TimeHold
{
    private EngineLoop? _loop;

    internal TimeHold(EngineLoop loop)
    {
        _loop = loop;
        loop.Clock.AddHold();
        loop.Audio.Held = true;
    }

    public bool IsReleased => _loop is null;

    /// <summary>Lets go of this hold; a second call does nothing.</summary>
    public void Release()
    {
        if (_loop is not { } loop) return;
        _loop = null;
        loop.Clock.RemoveHold();
        loop.Audio.Held = loop.Clock.IsHeld;
    }
}
