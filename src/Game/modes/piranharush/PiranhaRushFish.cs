using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A small fish swimming down one half with the current, weaving from side to side about its lane, until the
/// piranha of that half eats it or it slips past the net and down out of sight.
/// </summary>
public sealed class PiranhaRushFish : Component
{
    public bool isRedSide;
    public PiranhaRushRiver River = new();

    /// <summary>The piranha that may eat this fish.</summary>
    public PiranhaRushPlayer? Piranha;

    /// <summary>Where it swims in its half's units: the lane across, and how far down it has come.</summary>
    public float Lane, Distance;

    /// <summary>Its speed down the river, current included.</summary>
    public float Speed = 3f;

    /// <summary>How far to either side of its lane it weaves, and how many times a second.</summary>
    public float Weave, WeaveHz;

    /// <summary>Where in its weave it starts, in radians.</summary>
    public float Phase;

    public float Radius = 0.35f;

    /// <summary>Seconds to grow in at the middle line.</summary>
    public float AppearSeconds = 0.3f;

    /// <summary>Whether it has been eaten (it goes at the end of the frame).</summary>
    public bool Eaten { get; private set; }

    private float _age;

    /// <summary>Where it is now in its half's units.</summary>
    public Vector2 Half => new(Math.Clamp(Lane + Weave * MathF.Sin(Phase + 2f * MathF.PI * WeaveHz * _age), -River.HalfWidth + Radius, River.HalfWidth - Radius), Distance);

    /// <summary>Its velocity now, in its half's units.</summary>
    public Vector2 HalfVelocity => new(Weave * 2f * MathF.PI * WeaveHz * MathF.Cos(Phase + 2f * MathF.PI * WeaveHz * _age), Speed);

    public Vector2 World => PiranhaRushRiver.ToWorld(isRedSide, Half);

    /// <summary>Sets it off down <paramref name="piranha"/>'s half from a lane and a distance below the middle line.</summary>
    public void Release(PiranhaRushPlayer piranha, float lane, float distance, float speed, float weave, float weaveHz, float phase)
    {
        (isRedSide, River, Piranha) = (piranha.isRedPlayer, piranha.River, piranha);
        (Lane, Distance, Speed, Weave, WeaveHz, Phase) = (lane, distance, speed, weave, weaveHz, phase);
        Place();
    }

    protected override void OnStart() => Place();

    protected override void OnFrame()
    {
        if (Eaten || VyxManager.Instance.gameState != GameState.PLAY) return;
        _age += Time.DeltaTime;
        Distance += Speed * Time.DeltaTime;
        Place();
        if (River.Showing(Distance) == 0f)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (Piranha is null || !Piranha.TryEat(this)) return;
        Eaten = true;
        SceneObject.Destroy(SceneObject);
    }

    public void Place()
    {
        var half = Half;
        var velocity = HalfVelocity;
        Transform.Position = new Vector3(World, 0f);
        // The nose points the way it swims; in blue's half that is turned with the half.
        float heading = MathF.Atan2(-velocity.X, -velocity.Y) + (isRedSide ? 0f : MathF.PI);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, heading);
        Transform.LocalScale = new Vector3(Math.Min(Math.Min(1f, _age / AppearSeconds), River.Showing(half.Y)));
    }
}
