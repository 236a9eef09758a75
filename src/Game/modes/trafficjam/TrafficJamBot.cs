using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot's car: each frame it fans pairs of probe rays out ahead of itself, one above and one below, and every
/// ray that meets a barrier kicks the car away from that barrier's side of the road. Harder bots cast more, shorter
/// rays and kick more gently.
/// </summary>
public sealed class TrafficJamBot : TrafficJDriver
{
    /// <summary>Per level (1 Easy, 2 Normal, 3 Hard): the ray buffer's length, the rays' length and the kick.</summary>
    private static readonly (int Buffer, float Distance, float Speed)[] Levels = [(10, 12f, 18f), (17, 10f, 12f), (24, 9.9f, 6f)];

    /// <summary>Direction of the last upper probe ray.</summary>
    public Vector2 direction;

    /// <summary>What the probe rays can hit.</summary>
    public int Layer;

    public float DistanRay;
    public float SpeedBot;

    /// <summary>The rays' results; its length sets how many rays are cast, two per pair.</summary>
    public RaycastHit2D[] hits = [];

    /// <summary>The person's controller on the same car, whose contact rules the bot's car keeps.</summary>
    public TrafficJCar? car;

    /// <summary>Tunes the bot for level 1, 2 or 3; any other level leaves it as it is.</summary>
    public void SetBot(int botStage)
    {
        if (botStage is < 1 or > 3) return;
        var (buffer, distance, speed) = Levels[botStage - 1];
        hits = new RaycastHit2D[buffer];
        DistanRay = distance;
        SpeedBot = speed;
    }

    protected override void OnStart()
    {
        base.OnStart();
        car ??= GetComponent<TrafficJCar>();
    }

    protected override void OnFrame()
    {
        if (rigi is null) return;
        var right = new Vector2(Transform.Right.X, Transform.Right.Y);
        var up = new Vector2(Transform.Up.X, Transform.Up.Y);
        var from = new Vector2(Transform.Position.X, Transform.Position.Y);
        for (int k = 0; k < hits.Length / 2; k++)
        {
            float g = (10f - k - 0.5f) / 10f, u = 1f - g;
            direction = Vector2.Normalize(u * up - g * right);
            Probe(2 * k, from, direction);
            Probe(2 * k + 1, from, Vector2.Normalize(-g * right - u * up));
        }
    }

    private void Probe(int slot, Vector2 from, Vector2 ray)
    {
        var hit = hits[slot] = Physics2D.Raycast(from, ray, DistanRay, Layer);
        if (!hit.Hit || hit.SceneObject == SceneObject) return;
        var kick = hit.Point.Y < 0f ? new Vector2(0.4f * direction.X, direction.Y) : new Vector2(-0.4f * direction.X, -direction.Y);
        rigi!.AddForce(SpeedBot * kick, ForceMode.Impulse);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => car?.Bumped(collision);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.Tag == TrafficJamTemplate.WaterTag) StartSinking();
    }
}
