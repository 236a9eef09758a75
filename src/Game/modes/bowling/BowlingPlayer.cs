using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Pin bookkeeping and frame scoring. After each ball it takes the fallen pins off the lane and scores them: a
/// strike is worth 14 and ends the frame at once, a spare earns 2 on top of the ten pins, anything else counts the
/// pins down.
/// </summary>
public sealed class BowlingPlayer : Singleton<BowlingPlayer>
{
    public const string PinTag = "Pins";
    public const int PinCount = 10;
    public const int StrikeScore = 14;
    public const int SpareBonus = 2;

    /// <summary>A pin leaning further than this from upright, in degrees, is down.</summary>
    public const float DownTilt = 5f;

    public List<SceneObject> pins = new();
    public List<Vector3> positions = new();
    public BowlingBot? bowlingBot;

    public int turnCouter;
    public int countDowPins;
    public int remainPins;
    public int score;

    protected override void OnStart() => positions = [.. pins.Select(p => p.Transform.Position)];

    /// <summary>Whether a pin turned by <paramref name="rotation"/> leans more than <see cref="DownTilt"/> from upright.</summary>
    public static bool IsDown(Quaternion rotation)
    {
        float upright = Vector3.Transform(Vector3.UnitY, rotation).Y;
        return upright < MathF.Cos(DownTilt * MathX.Deg2Rad);
    }

    public void CheckScore()
    {
        countDowPins = 0;
        foreach (var pin in pins.Where(p => p.ActiveSelf && IsDown(p.Transform.Rotation)).ToList())
        {
            countDowPins++;
            pin.SetActive(false);
        }

        bool isRed = BowlingCameraTurn.Instance.IsRedPlayerThrowBallTurn;
        if (turnCouter == 0)
        {
            turnCouter = 1;
            if (countDowPins == PinCount)
            {
                turnCouter = 0;
                BowlingController.Instance.UpdateScore(isRed, StrikeScore);
            }
            else
            {
                remainPins = PinCount - countDowPins;
                score += countDowPins;
                BowlingBall.Instance.ResetBall();
                if (!isRed && BowlingController.Instance.isCom) bowlingBot?.SecondBall();
            }
        }
        else
        {
            score += countDowPins;
            if (countDowPins == remainPins) score += SpareBonus;
            turnCouter = 0;
            BowlingController.Instance.UpdateScore(isRed, score);
        }
        Log.Info($"turnCouter {turnCouter} countDowPins {countDowPins} remainPins {remainPins} score {score}");
    }

    /// <summary>Every pin back on the lane where it started, upright and still; the ball back on its spot.</summary>
    public void ResetPins()
    {
        for (int i = 0; i < pins.Count; i++)
        {
            var pin = pins[i];
            pin.SetActive(true);
            pin.Transform.Position = positions[i];
            pin.Transform.Rotation = Quaternion.Identity;
            if (pin.GetComponent<RigidBody3D>() is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }
        BowlingBall.Instance.ResetBall();
    }
}
