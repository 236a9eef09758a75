using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>A pick-up lying on the arena: the first runner over it takes what it gives, and it goes.</summary>
public sealed class KingPickup : Component
{
    public const float PopSeconds = 0.3f;

    public KingPickupKind Kind;

    /// <summary>The look of each kind, one shown at a time; the pick-up pops in by scaling their parent.</summary>
    public SceneObject? EnergyLook, SpeedLook;
    public Transform? Look;

    /// <summary>Lays the pick-up out as <paramref name="kind"/> at <paramref name="at"/>.</summary>
    public void Show(KingPickupKind kind, Vector2 at)
    {
        Kind = kind;
        EnergyLook?.SetActive(kind == KingPickupKind.Energy);
        SpeedLook?.SetActive(kind == KingPickupKind.Speed);
        Transform.Position = new Vector3(at, 0f);
        SceneObject.SetActive(true);
        if (Look is null) return;
        Look.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        Look.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }

    public void TakenBy(KingCar car)
    {
        if (VyxManager.Instance.gameState != GameState.PLAY || !SceneObject.ActiveSelf) return;
        car.Take(Kind);
        SceneObject.SetActive(false);
    }
}
