using System.Diagnostics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Writes every match of the run into the report: which mode, who played, the winner, the last scores shown and
/// how long it lasted; and the launch time, once the first home screen has been drawn. It listens to the interface
/// hub once the shell has made one.
/// </summary>
internal sealed class MatchReporter : Component
{
    public RunReport? Report;

    private bool _listening;
    private ModeGameSheet? _mode;
    private bool _pvp;
    private string? _bot;
    private float _startedAt;
    private readonly int[] _scores = new int[2];

    protected override void OnFrame()
    {
        if (_listening || EngineLoop.Current.FindFirst<UIManagerVyx>() is not { } hub) return;
        _listening = true;
        hub.OnStartModeGame += Started;
        hub.SetScoreInModeGame += Scored;
        hub.OnEndModeGame += Ended;
        hub.OpenHome += HomeOpened;
    }

    private void HomeOpened()
    {
        if (Report is null || Report.LaunchMs is not null) return;
        // The screen is drawn later in this frame: the end of the frame is when a player first sees it.
        StartRoutine(AfterDrawing());

        System.Collections.IEnumerator AfterDrawing()
        {
            yield return Wait.EndOfFrame;
            Report.LaunchMs ??= Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
        }
    }

    private void Started()
    {
        var manager = VyxManager.Instance;
        _mode = manager.currentMode;
        _pvp = manager.PvsP;
        _bot = manager.PvsP ? null : manager.botState.ToString().ToLowerInvariant();
        _startedAt = Time.Now;
        Array.Clear(_scores);
    }

    private void Scored(GamePlayer player, int score)
    {
        if (player is GamePlayer.P1 or GamePlayer.P2) _scores[(int)player - 1] = score;
    }

    private void Ended(GamePlayer winner)
    {
        if (_mode is null) return;
        Report?.Matches.Add(new MatchRecord(_mode.name, _pvp, _bot, winner.ToString(), [.. _scores],
            MathF.Round(Time.Now - _startedAt, 2)));
        _mode = null;
    }
}
