using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The trigger area at a hand's fingertip: whatever enters it is handed to the match, together with the hand
/// (<see cref="obj1"/>) it stands for.
/// </summary>
public abstract class LightFingerMano : Component
{
    public SceneObject? obj1;

    /// <summary>Not read.</summary>
    public SceneObject? obj2;

    protected override void OnTriggerEnter2D(Collider2D other) => LightFingerController.Shared?.Collision(obj1, other.SceneObject);
}
