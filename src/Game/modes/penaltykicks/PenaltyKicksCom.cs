using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Blue against one person, as kicker and as keeper. Kicking, it waits 2 to 4 s and shoots away from the keeper's
/// lane; keeping, it dives 0.5 s after the kick towards a ball that is 5 or more to one side, or now and then at
/// random. <see cref="valueBot"/> is 6 less the difficulty: a higher one shoots wider and guesses more.
/// </summary>
public sealed class PenaltyKicksCom : PenaltyKicksInput
{
    public const float MinWait = 2f;
    public const float MaxWait = 4f;
    public const float PollSeconds = 0.2f;
    public const float ReactSeconds = 0.5f;
    public const float GuessAbove = 4f;
    public const float ReadUnits = 5f;

    public float valueBot = 6f;

    protected override void OnEnable() => PenaltyKicksCameraTurn.Instance.BluePlayerInput = this;

    public override void SetStart()
    {
        base.SetStart();
        Play();
    }

    public override void ChangeTurnValue(bool value)
    {
        base.ChangeTurnValue(value);
        Play();
    }

    private void Play()
    {
        StopAllRoutines();
        StartRoutine(IsKickBallTurn ? Kick() : Keep());
    }

    /// <summary>The flick the bot makes against a keeper in <paramref name="keeperLane"/>, before the speed table.</summary>
    public float Aim(int keeperLane) => keeperLane switch
    {
        1 => Rand.Range(-0.5f * valueBot, 0f) * 10f,
        0 => Rand.Range(2f, 0.5f * valueBot) * 10f,
        _ => Rand.Range(0f, 0.5f * valueBot) * 10f,
    };

    private IEnumerator Kick()
    {
        yield return Wait.Seconds(Rand.Range(MinWait, MaxWait));
        var ball = PenaltyKicksBall.Instance;
        if (ball.isKick || VyxManager.Instance.gameState != GameState.PLAY) yield break;
        ball.KickBall(new(Aim(PenaltyKicksGoal.Instance.GoaliePos), PenaltyKicksBall.ForwardSpeed));
    }

    private IEnumerator Keep()
    {
        var ball = PenaltyKicksBall.Instance;
        do yield return Wait.Seconds(PollSeconds);
        while (!ball.isKick);
        yield return Wait.Seconds(ReactSeconds);
        PenaltyKicksGoal.Instance.MoveGoalie(Lane(Rand.Range(0f, valueBot), ball.Transform.Position.X));
    }

    /// <summary>
    /// The lane the keeper dives to: with a guess above 4, lane -1 or 0 at even odds; otherwise the ball's side once
    /// it is 5 or more from the middle, else the middle.
    /// </summary>
    public static int Lane(float guess, float ballX)
    {
        if (guess > GuessAbove) return Rand.Range(-1, 1);
        if (ballX >= ReadUnits) return 1;
        return ballX <= -ReadUnits ? -1 : 0;
    }
}
