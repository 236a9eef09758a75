using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>Launches a barrier from one of its templates along the road at random intervals, for as long as it is on.</summary>
public sealed class TJSpawnBarrier : Component
{
    public Template[] Barrier = [];

    /// <summary>Seconds a barrier lives.</summary>
    public float TimeDesTroy = 4f;

    public float SpawnTimeMin = 1f;
    public float SpawnTimeMax = 3f;

    /// <summary>The height every barrier starts at.</summary>
    public float posYSpawn;

    protected override void OnEnable() => StartRoutine(Launch());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Launch()
    {
        while (Barrier.Length > 0)
        {
            yield return Wait.Seconds(Rand.Range(SpawnTimeMin, SpawnTimeMax));
            var barrier = Barrier[Rand.Range(0, Barrier.Length)].Instantiate(Transform.Parent);
            barrier.Transform.Position = new Vector3(Transform.Position.X, posYSpawn, 0f);
            barrier.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
            barrier.SetActive(true);
            SceneObject.Destroy(barrier, TimeDesTroy);
        }
    }
}
