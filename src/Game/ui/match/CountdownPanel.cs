using System.Collections;
using System.Globalization;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The 3-2-1 before play: a mode asks for it, the screen sets the match going (START) one frame later, counts down
/// with a tick each second, and at the end of the closing frame hands the start of play to the mode's handlers,
/// once, then drops them. Each side's keys for the mode show near its edge meanwhile.
/// </summary>
public sealed class CountdownPanel : Component
{
    private const int From = 3;
    private const string BotHint = "BOT";

    public UIText? countdownText;

    /// <summary>Red's keys near the bottom edge and blue's near the top (see <see cref="ControlsHint"/>).</summary>
    public UIText? hintP1, hintP2;

    private Tween? _punch;

    protected override void OnCreate()
    {
        countdownText ??= GetComponentInChildren<UIText>(includeInactive: true);
        VyxManager.Instance.OnStartCountdown += Countdown;
        UIManagerVyx.Instance.OpenHome += () => SceneObject.SetActive(false);
        SceneObject.SetActive(false);
    }

    /// <summary>Shows the screen and starts a count.</summary>
    public void Countdown()
    {
        SceneObject.SetActive(true);
        StartRoutine(_Countdown());
    }

    private IEnumerator _Countdown()
    {
        yield return Wait.Seconds(Time.DeltaTime);
        var manager = VyxManager.Instance;
        manager.gameState = GameState.START;
        ShowHints(manager);
        int t = From;
        for (; t > 0; t--)
        {
            Show(t);
            SoundManager.Instance.Play(SFX.Countdown);
            yield return Wait.Seconds(1f);
        }
        Show(t);
        SoundManager.Instance.Play(SFX.EndCountdown);
        yield return Wait.EndOfFrame;
        SceneObject.SetActive(false);
        if (manager.OnEndCountdown is { } start)
        {
            start();
            manager.ResetOnEndCountdown();
        }
    }

    private void Show(int t)
    {
        if (countdownText is null) return;
        countdownText.Text = t.ToString(CultureInfo.InvariantCulture);
        _punch?.Kill(complete: true);
        _punch = countdownText.Transform.TweenPunchScale(new Vector3(0.25f), 0.45f, vibrato: 4, elasticity: 0.4f);
    }

    private void ShowHints(VyxManager manager)
    {
        var hint = manager.modeGameObj?.GetComponentInChildren<ControlsHint>(includeInactive: true);
        var turn = EngineLoop.Current.Platform.Turn;
        if (hintP1 is not null) hintP1.Text = ControlsHint.Bound(hint?.p1 ?? ControlsHint.DefaultP1, Side.Red, turn);
        if (hintP2 is not null) hintP2.Text = manager.PvsP ? ControlsHint.Bound(hint?.p2 ?? ControlsHint.DefaultP2, Side.Blue, turn) : BotHint;
    }
}
