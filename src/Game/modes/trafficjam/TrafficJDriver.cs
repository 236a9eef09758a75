using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What a car's person and bot controllers share: the car's body, engine sound and animator, and the sinking in
/// the water, which shrinks the car, splashes and gives the match to the other side.
/// </summary>
public abstract class TrafficJDriver : Component
{
    /// <summary>Game seconds between the car vanishing under the water and the result.</summary>
    public const float SunkDelay = 1f;

    public bool isRedPlayer;
    public RigidBody2D? rigi;
    public Animator? animator;
    public AudioSource? audioCar;
    public ParticleBurst? FallDownParticleSystem;

    /// <summary>Seconds of the sinking shrink so far, of <see cref="scaleTime"/>, down to <see cref="minSize"/>.</summary>
    public float timer;
    public float scaleTime = 1f;
    public float minSize = 0.1f;

    /// <summary>Whether this car has gone into the water.</summary>
    public bool IsSinking { get; private set; }

    protected override void OnStart()
    {
        rigi ??= GetComponent<RigidBody2D>();
        animator ??= GetComponent<Animator>();
        audioCar ??= GetComponent<AudioSource>();
    }

    /// <summary>Stops the car in the water and sinks it; a car sinks only once.</summary>
    protected void StartSinking()
    {
        if (IsSinking) return;
        IsSinking = true;
        if (rigi is not null) rigi.Velocity = Vector2.Zero;
        StartRoutine(Sink());
    }

    private IEnumerator Sink()
    {
        if (animator is not null) animator.Enabled = false;
        var from = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var to = new Vector2(minSize);
        do
        {
            var s = Vector2.Lerp(from, to, Math.Clamp(timer / scaleTime, 0f, 1f));
            Transform.LocalScale = new Vector3(s, 0f);
            timer += Time.DeltaTime;
            yield return null;
        }
        while (timer < scaleTime);
        FallDownParticleSystem?.Play();
        AudioInGame.Instance?.Play(TrafficJamTemplate.WaterSound);
        yield return Wait.Seconds(SunkDelay);
        VyxManager.Instance.OnEndModeGame(isRedPlayer ? GamePlayer.P2 : GamePlayer.P1);
    }
}
