using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// Puts the balls on the table: six of each colour at the start (the two colours side by side), and one of the same
/// colour for every ball swallowed, each 0.3 s after it is asked for, at a random spawn spot, turned as a spot is turned and pushed along its turn.
/// </summary>
public sealed class HappyHippoSpawnBall : Component
{
    public const float SpawnDelay = 0.3f;
    public const float MinPush = 2.5f, MaxPush = 4f;

    public Template? RedBall, BlueBall;

    /// <summary>The two spawn spots; a ball takes its position from one and its rotation from another, drawn apart.</summary>
    public Transform[] SpawnPos = [];

    /// <summary>The balls on the table, with entries of swallowed balls until the next clean.</summary>
    public readonly List<HappyHippoBall> HappyHippoBalls = [];

    public int countRedBall = 6, countBlueBall = 6;

    protected override void OnStart()
    {
        StartRoutine(Spawn(RedBall, countRedBall));
        StartRoutine(Spawn(BlueBall, countBlueBall));
    }

    /// <summary>One new ball of that colour.</summary>
    public void SpawnBall(bool isRed) => StartRoutine(Spawn(isRed ? RedBall : BlueBall, 1));

    /// <summary>Drops the entries of balls that are gone.</summary>
    public void Clean() => HappyHippoBalls.RemoveAll(b => b.IsDestroyed);

    private IEnumerator Spawn(Template? template, int count)
    {
        if (template is null || SpawnPos.Length == 0) yield break;
        for (int i = 0; i < count; i++)
        {
            yield return Wait.Seconds(SpawnDelay);
            var ball = template.Instantiate(Transform);
            ball.Transform.Position = SpawnPos[Rand.Range(0, SpawnPos.Length)].Position;
            ball.Transform.Rotation = SpawnPos[Rand.Range(0, SpawnPos.Length)].Rotation;
            if (ball.GetComponent<HappyHippoBall>() is { } b) HappyHippoBalls.Add(b);
            if (ball.GetComponent<RigidBody2D>() is { } body)
            {
                // The push is along the ball's own axes, so the spots' turns send balls towards both ends alike. An
                // impulse through the centre is this change of velocity, whether or not the body has joined its world yet.
                var push = new Vector3(Rand.Range(MinPush, MaxPush), Rand.Range(MinPush, MaxPush), 0f);
                var impulse = Vector3.Transform(push, ball.Transform.Rotation);
                body.Velocity += new Vector2(impulse.X, impulse.Y) / body.Mass;
            }
            Clean();
        }
    }
}
