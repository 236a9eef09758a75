using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The fist fight match: rounds of <see cref="roundSeconds"/>, each won by a knock-out, which ends it at once, or
/// at the bell by more health left. A round left level (the same health at the bell, or two knock-outs in one frame)
/// counts for nobody and another is fought. The first to <see cref="roundsToWin"/> rounds wins the match; should
/// <see cref="maxRounds"/> be fought first, more rounds won takes it, and level is a draw. Nothing moves before the
/// countdown ends or between rounds. Against the bot, blue's fists are the <see cref="AI"/>'s.
/// </summary>
public sealed class FOTCGameManager : Component
{
    public const string HitSound = "FistHit";
    public const string BlockSound = "FistBlock";
    public const string SwingSound = "FistSwing";
    public const string BellSound = "FistBell";
    public const string KnockOutSound = "FistKnockOut";

    public float roundSeconds, betweenRounds, fightCall, knockOutPause;
    public int roundsToWin, maxRounds;

    public Player? red, blue;

    /// <summary>The bot, which takes blue's fists when one person plays.</summary>
    public AI? ai;

    /// <summary>The bot's rows for Easy, Normal and Hard.</summary>
    public FistBotLevel[] botLevels = [];

    /// <summary>Blue's touch areas, which the bot's side does not take.</summary>
    public SceneObject? blueAreas;

    /// <summary>The health and guard bars: each fill is scaled along x from its bar's start.</summary>
    public Transform? redHealth, blueHealth, redGuard, blueGuard;

    /// <summary>
    /// Each side's round and clock, and in the same place the calls that stand in for it for a moment ("FIGHT!",
    /// "K.O.!", "TIME!", "ROUND 2"), each facing its side.
    /// </summary>
    public UIText? redClock, blueClock, redCall, blueCall;

    public int round;
    public int winsP1, winsP2;
    public float timeLeft;

    /// <summary>True while a round is being fought.</summary>
    public bool live;

    private int _shownSecond = -1;
    private string _call = "";

    private static VyxManager Manager => VyxManager.Instance;

    /// <summary>Fists move only while a round is fought in play.</summary>
    public bool Fighting => live && Manager.gameState == GameState.PLAY;

    protected override void OnCreate()
    {
        Manager.OnEndCountdown += OnEndCountdown;
        Manager.OnStartCountdown?.Invoke();
        if (!Manager.PvsP && ai is not null && blue is not null && botLevels.Length > 0)
        {
            ai.level = botLevels[Math.Clamp((int)Manager.botState, 0, botLevels.Length - 1)];
            blue.hands = ai;
            blueAreas?.SetActive(false);
        }
        else ai = null;
        round = 1;
        Fresh();
    }

    private void OnEndCountdown()
    {
        Manager.gameState = GameState.PLAY;
        Begin();
    }

    protected override void OnFrame()
    {
        if (!Fighting) return;
        float dt = Time.DeltaTime;
        // A boxer whose fists are the bot's decides first, from what it sees at the start of the frame.
        (red!.hands as AI)?.Think(dt);
        (blue!.hands as AI)?.Think(dt);
        if (red.Fight(dt) | blue.Fight(dt)) AudioInGame.Instance?.Play(SwingSound);
        var fromRed = red.Deliver(blue);
        var fromBlue = blue.Deliver(red);
        Sound(fromRed);
        Sound(fromBlue);
        ShowBars();

        if (red.health <= 0f || blue.health <= 0f)
        {
            AudioInGame.Instance?.Play(KnockOutSound);
            EndRound(Leader(), "K.O.!");
            return;
        }
        timeLeft = Math.Max(0f, timeLeft - dt);
        ShowClock();
        if (timeLeft <= 0f) EndRound(Leader(), "TIME!");
    }

    /// <summary>The side with more health left, or none when level.</summary>
    private int Leader() => red!.health > blue!.health ? 1 : blue.health > red.health ? 2 : 0;

    private static void Sound(Player.Blow? blow)
    {
        if (blow is { } b) AudioInGame.Instance?.Play(b == Player.Blow.Hit ? HitSound : BlockSound);
    }

    private void EndRound(int winner, string call)
    {
        live = false;
        AudioInGame.Instance?.Play(BellSound);
        if (winner == 1) Manager.SetScoreInModeGame(GamePlayer.P1, ++winsP1);
        else if (winner == 2) Manager.SetScoreInModeGame(GamePlayer.P2, ++winsP2);
        if (winner != 0) Log.Info($"{(winner == 1 ? "Red =" : "Blue =")} {(winner == 1 ? winsP1 : winsP2)}");
        Call(call);

        if (winsP1 >= roundsToWin || winsP2 >= roundsToWin || round >= maxRounds)
        {
            var result = winsP1 > winsP2 ? GamePlayer.P1 : winsP2 > winsP1 ? GamePlayer.P2 : GamePlayer.Peace;
            CallLater(knockOutPause, () => Manager.OnEndModeGame(result));
            return;
        }
        CallLater(betweenRounds, NextRound);
    }

    private void NextRound()
    {
        round++;
        Fresh();
        Call($"ROUND {round}");
        CallLater(fightCall, Begin);
    }

    private void Begin()
    {
        red?.Start();
        blue?.Start();
        live = true;
        Call("FIGHT!");
        AudioInGame.Instance?.Play(BellSound);
        CallLater(fightCall, () => { if (live) Call(""); });
    }

    /// <summary>Both boxers as at the start of a round, and the clock full.</summary>
    private void Fresh()
    {
        timeLeft = roundSeconds;
        red?.Fresh();
        blue?.Fresh();
        (red?.hands as AI)?.Fresh();
        (blue?.hands as AI)?.Fresh();
        _shownSecond = -1;
        ShowBars();
        ShowClock();
    }

    private void ShowBars()
    {
        if (red is null || blue is null) return;
        Fill(redHealth, red.health / red.maxHealth);
        Fill(blueHealth, blue.health / blue.maxHealth);
        Fill(redGuard, red.guardLeft / red.guardMax);
        Fill(blueGuard, blue.guardLeft / blue.guardMax);
    }

    private static void Fill(Transform? bar, float part)
    {
        if (bar is not null) bar.LocalScale = new Vector3(Math.Clamp(part, 0f, 1f), 1f, 1f);
    }

    private void ShowClock()
    {
        int second = (int)MathF.Ceiling(timeLeft);
        if (second == _shownSecond) return;
        _shownSecond = second;
        string text = _call.Length > 0 ? "" : $"ROUND {round}\n0:{second:00}";
        if (redClock is not null) redClock.Text = text;
        if (blueClock is not null) blueClock.Text = text;
    }

    private void Call(string text)
    {
        _call = text;
        _shownSecond = -1;
        ShowClock();
        if (redCall is not null) redCall.Text = text;
        if (blueCall is not null) blueCall.Text = text;
    }
}
