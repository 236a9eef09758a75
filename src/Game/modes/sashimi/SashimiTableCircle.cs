using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The turning table. It lays its pieces at their spawn places with random looks, spins up in steps to full speed
/// and watches for the last piece to be taken; then it spins down, and 1.35 s later lays a new serving and spins up
/// again.
/// </summary>
public sealed class SashimiTableCircle : Component
{
    public const string SashimiPicture = "Sushi_Sashimi";

    public static readonly float[] SpinUpSpeeds = [60f, 120f, 180f, 240f, 300f, 360f, 420f];
    public static readonly float[] SpinDownSpeeds = [360f, 300f, 240f, 180f, 120f, 60f, 0f];
    public const float SpinUpStep = 0.1f;
    public const float SpinDownStep = 0.15f;
    public const float WatchEvery = 0.2f;
    public const float RelayAfter = 1.35f;

    public SashimiTarget[] refabSushi = [];
    public string[] sprites_Sushi = [];
    public Transform[] posSpawn = [];
    public float rotateSpeed;
    public bool isRotate = true;

    private float _angle;
    private Routine? _spin;

    protected override void OnStart()
    {
        Lay();
        _spin = StartRoutine(SpinUp());
        StartRoutine(Watch());
    }

    protected override void OnFrame()
    {
        _angle = (_angle + rotateSpeed * Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, _angle);
    }

    /// <summary>Puts every piece back at its place with a look drawn at random; a sashimi is worth 1, others 2.</summary>
    public void Lay()
    {
        for (int k = 0; k < refabSushi.Length && k < posSpawn.Length; k++)
        {
            string look = sprites_Sushi[Rand.Range(0, sprites_Sushi.Length)];
            refabSushi[k].Lay(Transform, posSpawn[k], look, look == SashimiPicture ? 1 : 2);
        }
    }

    private IEnumerator SpinUp()
    {
        isRotate = true;
        foreach (float speed in SpinUpSpeeds)
        {
            rotateSpeed = speed;
            yield return Wait.Seconds(SpinUpStep);
        }
    }

    private IEnumerator SpinDown()
    {
        isRotate = false;
        foreach (float speed in SpinDownSpeeds)
        {
            rotateSpeed = speed;
            yield return Wait.Seconds(SpinDownStep);
        }
    }

    private IEnumerator Watch()
    {
        do yield return Wait.Seconds(WatchEvery);
        while (refabSushi.Any(p => p.OnTable(Transform)));
        StartRoutine(NewServing());
    }

    private IEnumerator NewServing()
    {
        StopRoutine(_spin);
        _spin = StartRoutine(SpinDown());
        yield return Wait.Seconds(RelayAfter);
        StopRoutine(_spin);
        Lay();
        _spin = StartRoutine(SpinUp());
        StartRoutine(Watch());
    }
}
