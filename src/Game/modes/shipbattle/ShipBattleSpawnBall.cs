using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A ball launcher: from its first frame until it is switched off, it waits a random time, puts a new ball at
/// (<see cref="posXMax"/> × <see cref="x"/>, <see cref="posYSpawn"/>) with a bang and a puff, and kicks it along
/// the field, up for a side factor of +1 and down for −1.
/// </summary>
public sealed class ShipBattleSpawnBall : Component
{
    public const string ShotSound = "ShotBall";

    /// <summary>The kick: its sideways part from this range, and its part along the field (times the side factor) from the other.</summary>
    public const float MinSideways = 2.5f, MaxSideways = 4f, MinAlong = 8f, MaxAlong = 10f;

    public Template refabBall = null!;
    public float SpawnTimeMin = 1f, SpawnTimeMax = 2f;
    public float posXMax;
    public float posYSpawn;

    /// <summary>The side factor: +1 launches towards the top, −1 towards the bottom.</summary>
    public float x = 1f;

    public ParticleBurst? particleSpawn;

    /// <summary>The body of the last ball launched.</summary>
    public RigidBody2D? rigi;

    protected override void OnStart() => StartRoutine(Launch());

    // Switched off when the match is decided: no ball comes after that.
    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Launch()
    {
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(SpawnTimeMin, SpawnTimeMax));
            Spawn();
        }
    }

    private void Spawn()
    {
        var at = new Vector3(posXMax * x, posYSpawn, 0f);
        var ball = refabBall.Instantiate(Transform);
        ball.Transform.Position = at;
        ball.SetActive(true);
        AudioInGame.Instance?.Play(ShotSound);
        if (particleSpawn is not null)
        {
            particleSpawn.Transform.Position = at;
            particleSpawn.Play();
        }
        rigi = ball.GetComponent<RigidBody2D>();
        if (rigi is null) return;
        var impulse = new Vector2(Rand.Range(MinSideways, MaxSideways), Rand.Range(MinAlong, MaxAlong) * x);
        // An impulse through the centre is this change of velocity, whether or not the body has joined its world yet.
        rigi.Velocity += impulse / rigi.Mass;
    }
}
