using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A dropped disc: it falls to its slot, and on its first landing starts the next turn, bursts its particles,
/// clacks and bounces back a little before settling.
/// </summary>
public sealed class Connect4Piece : Component
{
    private const float StepSeconds = 0.02f;
    private const float Close = 0.0001f;
    private const float ReboundSpeed = 21f;
    private const float SettleSpeed = 15f;
    private const float ReboundPause = 0.1f;
    private static readonly string[] LandingSounds = ["Puck1", "Puck2", "Puck3"];

    public ParticleBurst? ParticleSystem;
    public Vector2 tempPos;
    public bool isMove;
    /// <summary>Which side's disc this is; set on the template.</summary>
    public int RedOrBluePiece;

    protected override void OnStart() => ParticleSystem ??= GetComponentInChildren<ParticleBurst>();

    /// <summary>Moves to <paramref name="target"/> in the play plane, replacing any motion in progress.</summary>
    public void MoveTo(Vector2 target, float speed)
    {
        tempPos = target;
        StartRoutine(MovePosition(target, speed));
    }

    public IEnumerator MovePosition(Vector2 target, float speed)
    {
        while (true)
        {
            yield return Wait.Seconds(StepSeconds);
            var at = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
            var next = MoveTowards(at, target, speed * Time.DeltaTime);
            Transform.LocalPosition = new Vector3(next, Transform.LocalPosition.Z);
            if (Vector2.Distance(next, target) > Close)
            {
                if (tempPos != target) yield break;
                continue;
            }
            if (isMove) yield break;
            isMove = true;
            Transform.LocalPosition = new Vector3(target, Transform.LocalPosition.Z);
            Connect4System.Instance?.ChangePlayerTurn();
            StartRoutine(Landing(target));
            AudioInGame.Instance?.Play(LandingSounds[Rand.Range(0, LandingSounds.Length)]);
            yield break;
        }
    }

    private IEnumerator Landing(Vector2 landed)
    {
        ParticleSystem?.Play();
        MoveTo(new Vector2(landed.X - Rand.Range(0.2f, 0.5f), landed.Y), ReboundSpeed);
        yield return Wait.Seconds(ReboundPause);
        MoveTo(landed, SettleSpeed);
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step || length == 0f ? to : from + d / length * step;
    }
}
