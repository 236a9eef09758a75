using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A wrestler's body. A tap of its player shoves it towards the opponent a moment later, swaps its hands, and, when
/// the body already stands past the line in the opponent's ground, wins the bout for that player.
/// </summary>
public sealed class SumoMovingPart : Component
{
    /// <summary>How far past the middle a wrestler must stand, in world units, for its player's tap to win the bout.</summary>
    public const float BoutLine = 3.7f;

    private const float ShoveDelay = 0.02f;
    private const float ShoveScale = 90f * -100f;

    private static readonly PerRun<bool> Decided = new(() => false);

    /// <summary>A bout has been decided: every tap of both sides is ignored until the next countdown ends.</summary>
    public static bool isWin
    {
        get => Decided.Value;
        set => Decided.Value = value;
    }

    public SumoController? sumoController;
    public SumoHand[] sumoHands = [];
    public RigidBody2D? rb;
    public Vector2 defaultPos;

    /// <summary>Direction of the last shove's pull: (0, -1) for red, (0, 1) for blue; the shove goes the other way.</summary>
    public Vector2 tempPos;

    protected override void OnStart()
    {
        defaultPos = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        sumoHands = [.. GetComponentsInChildren<SumoHand>()];
        sumoController = SceneObject.GetComponentInParent<SumoController>();
        rb = GetComponent<RigidBody2D>();
    }

    /// <summary>A tap of this wrestler's player, red or blue; ignored outside play and once the bout is decided.</summary>
    public void Tap(bool isRedPlayer)
    {
        if (isWin || !TapDuelController.InPlay) return;
        AudioInGame.Instance?.Play(isRedPlayer ? TapDuelScene.RedTapSound : TapDuelScene.BlueTapSound);
        MovingPart(isRedPlayer);
    }

    public void MovingPart(bool isRedPlayer)
    {
        tempPos = isRedPlayer ? new Vector2(0f, -1f) : new Vector2(0f, 1f);
        CallLater(ShoveDelay, Shove);
        foreach (var hand in sumoHands) hand.Swap();

        float y = Transform.Position.Y;
        if (!isRedPlayer && y < -BoutLine) Win(false);
        else if (isRedPlayer && y > BoutLine) Win(true);
    }

    private void Shove() => rb?.AddForce(tempPos * ShoveScale, ForceMode.Force);

    private void Win(bool isRedPlayer)
    {
        isWin = true;
        sumoController?.UpdateScore(isRedPlayer, 1);
    }

    /// <summary>Lets taps count again when the next bout's countdown ends.</summary>
    public void SetStartComAgain() => isWin = false;

    /// <summary>Back on the start spot with the hands in place; the body keeps whatever speed it has.</summary>
    public void ResetPosition()
    {
        Transform.LocalPosition = defaultPos.ToVector3();
        foreach (var hand in sumoHands) hand.ResetPose();
    }
}
