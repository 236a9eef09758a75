using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The skull's punishment on a dancer: it stands frozen for <see cref="FreezeSeconds"/>, pinned to its spot so the
/// rival cannot shove it either, ringed with frost that flashes. A skull met while frozen is not taken.
/// </summary>
public sealed class DiscoPunish : Component
{
    public const string FreezeSound = "Disco_Freeze";

    public float FreezeSeconds = 2f;

    /// <summary>How long the frost shows, and then hides, while it flashes.</summary>
    public float FlashEvery = 0.1f;

    /// <summary>The frost shown round the dancer while it is frozen, and the part of it that flashes.</summary>
    public SceneObject? Frost;
    public SceneObject? Flash;

    public RigidBody2D? Body;

    public bool Frozen { get; private set; }

    protected override void OnCreate() => Frost?.SetActive(false);

    /// <summary>Freezes the dancer; false, and nothing changes, when it is frozen already.</summary>
    public bool Freeze()
    {
        if (Frozen) return false;
        Frozen = true;
        if (Body is not null)
        {
            Body.Velocity = System.Numerics.Vector2.Zero;
            Body.BodyType = BodyType2D.Kinematic;
        }
        AudioInGame.Instance?.Play(FreezeSound);
        Frost?.SetActive(true);
        StartRoutine(Flashing());
        return true;
    }

    private IEnumerator Flashing()
    {
        for (float shown = 0f; shown < FreezeSeconds; shown += FlashEvery)
        {
            Flash?.SetActive(!Flash.ActiveSelf);
            yield return Wait.Seconds(Math.Min(FlashEvery, FreezeSeconds - shown));
        }
        Frost?.SetActive(false);
        if (Body is not null) Body.BodyType = BodyType2D.Dynamic;
        Frozen = false;
    }
}
