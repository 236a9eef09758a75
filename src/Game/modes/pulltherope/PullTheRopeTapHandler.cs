using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What the human and the bot tap handlers share: which side they pull for (red when the object is named
/// "PlayerRed"), and the tap itself: a slap sound, the side's effect and a pull on the rope, during play only.
/// </summary>
public abstract class PullTheRopeTapHandler : Component
{
    public const string RedName = "PlayerRed";

    public ParticleBurst? Effect;
    public bool isRedPlayer;

    protected PullTheRopeMovingPart? Rope;

    protected override void OnStart()
    {
        isRedPlayer = Name == RedName;
        Rope = SceneObject.GetComponentInParent<PullTheRopeController>()?.PullTheRopeMovingPart;
    }

    protected void Tap()
    {
        if (!TapDuelController.InPlay) return;
        AudioInGame.Instance?.Play(Rand.Chance(0.5f) ? TapDuelScene.RedTapSound : TapDuelScene.BlueTapSound);
        Effect?.Play();
        Rope?.MovingPart(isRedPlayer);
    }
}
