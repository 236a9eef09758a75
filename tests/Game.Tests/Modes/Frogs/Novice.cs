using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Frogs;

/// <summary>
/// A scripted red player of a new player's skill: it pays no heed to insects and presses Space a fixed reaction
/// time after it sees a pad ahead, without allowing for the pads turning on meanwhile.
/// </summary>
internal sealed class Novice(FrogsPond pond, float reaction = 0.3f)
{
    private float _pressIn = -1f;
    private bool _held;

    public void Frame()
    {
        var frog = pond.Red;
        var keys = pond.Run.Platform.Script;
        if (_held) keys.Release(Key.Space);
        _held = false;
        if (frog.state != RanaFrogs.State.Sitting) _pressIn = -1f;
        else if (_pressIn >= 0f)
        {
            _pressIn -= 1f / 60f;
            if (_pressIn < 0f) {
                keys.Press(Key.Space);
                _held = true;
            }
        }
        else if (pond.Match.Landing(frog) is not null) _pressIn = reaction;
        pond.Run.Frames(1);
    }

    /// <summary>Plays until the match has a winner; answers it.</summary>
    public GamePlayer PlayOut(List<GamePlayer> winners, float timeoutSeconds = 400f)
    {
        for (int f = 0; winners.Count == 0; f++)
        {
            if (f > timeoutSeconds * 60) throw new TimeoutException("The match did not end.");
            Frame();
        }
        return winners[0];
    }
}
