namespace Vyx;

/// <summary>
/// The points a race to a winning score takes within one frame, counted together once the frame's play is over:
/// both sides reaching the winning score in the same frame is a draw, whichever point the frame reported first;
/// otherwise the winner's points go last, so the match ends once. Points taken in the frame the pause card opens
/// wait until play goes on.
/// </summary>
public sealed class FrameTally
{
    private int _red, _blue;

    /// <summary>Whether a side has the winning score, counting this frame's points; it takes nothing more.</summary>
    public bool Reached<T>(TovikController<T> match, bool red) where T : TovikController<T>, new() =>
        (red ? match.redPlayerScore + _red : match.bluePlayerScore + _blue) >= match.winScore;

    /// <summary>One more point for a side, counted at the end of the frame; none out of play or once it has won.</summary>
    public void Add<T>(TovikController<T> match, bool red) where T : TovikController<T>, new()
    {
        if (VyxManager.Instance.gameState != GameState.PLAY || Reached(match, red)) return;
        if (red) _red++;
        else _blue++;
    }

    /// <summary>Counts the frame's points into the match (call it after the frame's play).</summary>
    public void Settle<T>(TovikController<T> match) where T : TovikController<T>, new()
    {
        var (red, blue) = (_red, _blue);
        var manager = VyxManager.Instance;
        if ((red == 0 && blue == 0) || manager.gameState != GameState.PLAY) return;
        bool redWins = Reached(match, true), blueWins = Reached(match, false);
        _red = _blue = 0;
        if (redWins && blueWins)
        {
            match.redPlayerScore = match.bluePlayerScore = match.winScore;
            manager.SetScoreInModeGame(GamePlayer.P1, match.winScore);
            manager.SetScoreInModeGame(GamePlayer.P2, match.winScore);
            manager.OnEndModeGame(GamePlayer.Peace);
            return;
        }
        if (!redWins && red > 0) match.UpdateScore(true, red);
        if (blue > 0) match.UpdateScore(false, blue);
        if (redWins && red > 0) match.UpdateScore(true, red);
    }
}
