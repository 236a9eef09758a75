using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One pair of chopsticks in a person's hand: a press of the side's touch area (or its action key) strikes once.
/// The chopsticks' animator brings the tip down onto the table; the tip judges what it lands on.
/// </summary>
public class SashimiPlayer : Component
{
    public const string TapBool = "isTap";
    private const float HumanHold = 0.01f;

    public bool isRedPlayer;
    public bool isTap;
    public bool isRotate;
    public Animator? aniChopticks;
    public SashimiTableCircle? sashimiTableCircle;

    private bool _striking;

    /// <summary>Both pairs of chopsticks wait for the countdown to end, the bot's as well as a person's.</summary>
    protected static bool InPlay => VyxManager.Instance.gameState == GameState.PLAY;

    protected override void OnCreate()
    {
        isRotate = sashimiTableCircle?.isRotate ?? false;
        aniChopticks = GetComponent<Animator>();
    }

    public void PointDown() => isTap = InPlay;

    public void PointUp() => isTap = false;

    protected override void OnFrame()
    {
        if (isTap && isRotate && !_striking && InPlay) StartRoutine(Strike(HumanHold));
    }

    /// <summary>Sets the animator's strike bool for <paramref name="hold"/> seconds, then clears the waiting tap.</summary>
    protected IEnumerator Strike(float hold)
    {
        _striking = true;
        aniChopticks?.SetBool(TapBool, true);
        yield return Wait.Seconds(hold);
        aniChopticks?.SetBool(TapBool, false);
        isTap = false;
        _striking = false;
    }

    protected override void OnDisable()
    {
        _striking = false;
        aniChopticks?.SetBool(TapBool, false);
    }
}
