using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Bowls blue's frames against one person: it waits a moment, then sends the first ball at the middle of the
/// standing pins and the second towards a fixed line, each with a random sideways spread of <see cref="valueBot"/>.
/// </summary>
public sealed class BowlingBot : BowlingInput
{
    public const float MinWait = 2.5f;
    public const float MaxWait = 3f;
    public const float SecondBallAim = 2.5f;

    public List<SceneObject> pins = new();

    /// <summary>How far either side of its aim the sideways speed may land.</summary>
    public float valueBot;

    public bool isBot;

    // The bot does not wait for the countdown: it first bowls when the turn passes to blue.
    protected override void OnStart() { }

    protected override void OnEnable() => BowlingCameraTurn.Instance.BluePlayerInput = this;

    public override void ChangeTurnValue(bool value)
    {
        base.ChangeTurnValue(value);
        if (value) StartRoutine(Bowl(FirstBallAim));
        isBot = true;
    }

    /// <summary>The second ball of the bot's frame, after the first has been counted.</summary>
    public void SecondBall() => StartRoutine(Bowl(() => SecondBallAim));

    /// <summary>Half way between the outermost pins: the first always counts, the others while they stand.</summary>
    public float FirstBallAim()
    {
        float min = pins[0].Transform.Position.X, max = min;
        foreach (var pin in pins.Skip(1).Where(p => p.ActiveSelf))
        {
            min = Math.Min(min, pin.Transform.Position.X);
            max = Math.Max(max, pin.Transform.Position.X);
        }
        return (min + max) / 2f;
    }

    private IEnumerator Bowl(Func<float> aim)
    {
        yield return Wait.Seconds(Rand.Range(MinWait, MaxWait));
        float m = aim();
        BowlingBall.Instance.MoveBall(new(Rand.Range(m - valueBot, m + valueBot), BowlingBall.Lift, BowlingBall.Pace));
    }
}
