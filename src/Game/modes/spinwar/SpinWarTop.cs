using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What both tops share, steered by a person or by the bot: the pull towards the centre of the stage, the throw
/// away from it on a clash, and the fall off the stage (shrinking, a point for the other side, then back on the
/// starting spot).
/// </summary>
public abstract class SpinWarTop : Component
{
    public const float CentrePull = 0.125f;
    public const float ClashForce = 200f;
    public const float RespawnSeconds = 1.75f;
    public const float ShrinkEvery = 0.01f;
    public static readonly Vector3 ShrinkStep = new(-0.01f, -0.01f, 0f);

    public TrailRenderer? TrailRenderer;
    public RigidBody3D? rb;
    public bool isOutStage;
    public bool isRedPlayer;
    public bool isStart;
    public Vector3 defaultPos;

    protected override void OnStart()
    {
        rb = GetComponent<RigidBody3D>();
        defaultPos = Transform.Position;
        isRedPlayer = SceneObject.Name == SpinWarTemplate.RedTopName;
    }

    public void SetStart() => isStart = true;

    protected override void OnPhysicsStep()
    {
        if (!isStart || isOutStage || rb is null) return;
        rb.AddForce(-CentrePull * Transform.Position, ForceMode.Impulse);
        if (VyxManager.Instance.gameState == GameState.PLAY) Steer(rb);
    }

    /// <summary>This top's own push for one physics step.</summary>
    protected abstract void Steer(RigidBody3D body);

    protected override void OnCollisionEnter(Collision3D collision)
    {
        if (collision.Tag != SpinWarTemplate.TopTag) return;
        rb?.AddForce(ClashForce * Transform.Position, ForceMode.Force);
        if (isRedPlayer) SpinWarEffect.Instance?.PlayEffect();
    }

    protected override void OnTriggerExit(Collider3D other)
    {
        if (other.Name != SpinWarTemplate.StageName) return;
        isOutStage = true;
        if (TrailRenderer is not null) TrailRenderer.Enabled = false;
        StartRoutine(Shrink());
        SpinWarController.Instance?.UpdateScore(!isRedPlayer, 1);
        CallLater(RespawnSeconds, Respawn);
    }

    private IEnumerator Shrink()
    {
        while (true)
        {
            Transform.LocalScale += ShrinkStep;
            yield return Wait.Seconds(ShrinkEvery);
        }
    }

    private void Respawn()
    {
        Transform.Position = defaultPos;
        Transform.LocalScale = Vector3.One;
        if (rb is not null)
        {
            // A top comes back at rest, not with the speed of its fall.
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        isOutStage = false;
        if (TrailRenderer is not null)
        {
            TrailRenderer.Clear();
            TrailRenderer.Enabled = true;
        }
        StopAllRoutines();
    }
}
