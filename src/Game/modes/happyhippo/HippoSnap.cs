using System.Collections;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What a tapped hippo and the bot hippo share: the snap. It plays the animator state named after the hippo, makes
/// the splash at the mouth part-way through, and is over a little later.
/// </summary>
public abstract class HippoSnap : Component
{
    /// <summary>Seconds from the start of a snap to the splash, and from the splash to its end, at speed 1.</summary>
    public const float SplashAfter = 0.24f, EndAfter = 0.32f;

    /// <summary>How long a splash stays before it is cleared away.</summary>
    public const float EffectLife = 0.8f;

    /// <summary>The animation's speed factor.</summary>
    public const float DefaultSpeed = 2f;

    public Template? Effect;
    public Transform? EffectPos;
    public Animator? ani;
    public float speed = DefaultSpeed;

    /// <summary>A snap's whole length at <see cref="DefaultSpeed"/>.</summary>
    public static float SnapSeconds => (SplashAfter + EndAfter) / DefaultSpeed;

    protected override void OnStart() => ani = GetComponent<Animator>();

    protected void StartSnap(Action? done = null) => StartRoutine(Snap(done));

    private IEnumerator Snap(Action? done)
    {
        ani?.Play(Name);
        yield return Wait.Seconds(SplashAfter / speed);
        if (Effect is not null && EffectPos is not null)
        {
            var splash = Effect.Instantiate(Transform);
            splash.Transform.Position = EffectPos.Position;
            SceneObject.Destroy(splash, EffectLife);
        }
        yield return Wait.Seconds(EndAfter / speed);
        done?.Invoke();
    }
}
