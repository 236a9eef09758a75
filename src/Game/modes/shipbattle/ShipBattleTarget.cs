using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A side's board behind its ship: a ball that reaches it costs that side a life and is gone; the board flashes
/// and the camera shakes for a moment.
/// </summary>
public sealed class ShipBattleTarget : Component
{
    public const string TargetedTrigger = "isTargeted";
    public const string ShakeBool = "isShake";
    public const string BoardSound = "BoardCollision";
    public const float ShakeSeconds = 0.2f;

    public Animator anim = null!;
    public Animator _animCamera = null!;
    public bool isRedTarget;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != ShipBattleHull.BallTag) return;
        anim.SetTrigger(TargetedTrigger);
        AudioInGame.Instance?.Play(BoardSound);
        ShipBattleController.Instance?.UpdateScore(isRedTarget, 1);
        SceneObject.Destroy(other.SceneObject);
        _animCamera.SetBool(ShakeBool, true);
        CallLater(ShakeSeconds, () => _animCamera.SetBool(ShakeBool, false));
    }
}
