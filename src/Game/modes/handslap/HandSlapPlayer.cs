using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One hand. A tap slaps when this hand attacks (it swoops onto the other hand's spot, growing as it comes
/// closer, and goes back) and dodges when it defends (it pulls away to <see cref="DodgePos"/> and comes back);
/// either takes 0.5 s, during which further taps are ignored. The bot drives the blue hand when one person plays.
/// </summary>
public sealed class HandSlapPlayer : Component
{
    public const string SlapSound = "Slap";

    private const float SlapSpeed = 40f;
    private const float DodgeSpeed = 60f;
    private const float StepInterval = 0.01f;
    private const float OutAfter = 0.05f;
    private const float JudgeAfter = 0.2f;
    private const float BackAfter = 0.2f;
    private const float FreeAfter = 0.05f;
    private static readonly Vector3 SlapScale = new(0.7f);
    private static readonly Vector3 ScaleStep = new(0.004f, 0.004f, 0f);
    private const float ScaleNear = 0.0001f;
    private const int Growing = 1, Shrinking = 2;
    private const int ForcedAt = 5;
    private const float LevelTop = 7f;
    private const float MinThink = 0.5f;

    public bool IsMove;
    public Transform? DodgePos;
    public SceneObject? AtackInfo;
    public HandSlapPlayer? OtherPlayer;
    public AudioInGame? AudioInGame;
    public HandSlapSystem? HandSlapSystem;
    public SortingGroup? SortingGroup;
    public ParticleBurst? ParticleSystem;
    public Vector2 defaultPos;
    public Vector3 defaultScale;
    public bool isTouch;
    public bool isSlapTurn;
    public bool isCom;
    public float randomTime;
    public Vector2 tempPos;
    public int currentId;

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        HandSlapSystem = SceneObject.GetComponentInParent<HandSlapSystem>();
        AudioInGame = AudioInGame.Instance;
        ParticleSystem = GetComponentInChildren<ParticleBurst>(includeInactive: true);
        defaultPos = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        defaultScale = Transform.LocalScale;
    }

    public void SetTurn(bool value)
    {
        isSlapTurn = value;
        AtackInfo?.SetActive(value);
        if (SortingGroup is not null) SortingGroup.SortingOrder = value ? 1 : 0;
    }

    /// <summary>A person's tap on this hand's touch area; it counts only in play, as the bot only starts then.</summary>
    public void PointDown()
    {
        if (isTouch || isCom || VyxManager.Instance.gameState != GameState.PLAY) return;
        Act();
    }

    private void Act()
    {
        isTouch = true;
        StartRoutine(isSlapTurn ? Slap() : Dodge());
    }

    private IEnumerator Slap()
    {
        MoveTo(defaultPos with { Y = -defaultPos.Y }, SlapSpeed);
        ScaleTo(SlapScale, ScaleStep, Growing);
        yield return Wait.Seconds(OutAfter);
        IsMove = true;
        yield return Wait.Seconds(JudgeAfter);
        HandSlapSystem?.CheckSlap();
        MoveTo(defaultPos, SlapSpeed);
        ScaleTo(defaultScale, -ScaleStep, Shrinking);
        yield return Wait.Seconds(BackAfter);
        IsMove = false;
        yield return Wait.Seconds(FreeAfter);
        isTouch = false;
    }

    private IEnumerator Dodge()
    {
        var away = DodgePos?.LocalPosition ?? Vector3.Zero;
        MoveTo(new Vector2(away.X, away.Y), DodgeSpeed);
        yield return Wait.Seconds(OutAfter);
        IsMove = true;
        yield return Wait.Seconds(JudgeAfter);
        HandSlapSystem?.CheckDodge();
        MoveTo(defaultPos, DodgeSpeed);
        yield return Wait.Seconds(BackAfter);
        IsMove = false;
        yield return Wait.Seconds(FreeAfter);
        isTouch = false;
    }

    /// <summary>This hand was slapped: the sound and its burst.</summary>
    public void Slapped()
    {
        AudioInGame?.Play(SlapSound);
        ParticleSystem?.Play();
    }

    private void MoveTo(Vector2 target, float speed)
    {
        tempPos = target;
        StartRoutine(HandSlapMotion.Towards(() => Transform.LocalPosition, p => Transform.LocalPosition = p, target, speed, StepInterval, () => tempPos));
    }

    private void ScaleTo(Vector3 target, Vector3 step, int id)
    {
        currentId = id;
        StartRoutine(Scaling(target, step, id));
    }

    private IEnumerator Scaling(Vector3 target, Vector3 step, int id)
    {
        while (true)
        {
            yield return Wait.Seconds(StepInterval);
            Transform.LocalScale += step;
            var gap = Vector3.Abs(Transform.LocalScale - target);
            if (gap.X <= ScaleNear && gap.Y <= ScaleNear && gap.Z <= ScaleNear)
            {
                Transform.LocalScale = target;
                yield break;
            }
            if (currentId != id) yield break;
        }
    }

    /// <summary>Hands this hand to the bot at a level of 0 (easy) to 2 (hard); it starts when the countdown ends.</summary>
    public void SetCom(int state)
    {
        isCom = true;
        randomTime = LevelTop - state;
        VyxManager.Instance.OnEndCountdown += SetStart;
    }

    public void SetStart() => StartRoutine(BotLoop());

    private IEnumerator BotLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(MinThink, randomTime / LevelTop));
            Log.Info("Loop");
            if (HandSlapSystem is not { IsChange: true }) Decide();
        }
    }

    /// <summary>
    /// The bot's move: it slaps whenever the person is not busy and dodges whenever the person is, and otherwise
    /// forces a slap or flinches only when its random draw comes up high.
    /// </summary>
    private void Decide()
    {
        if (isTouch) return;
        bool humanBusy = OtherPlayer is { isTouch: true };
        bool act = isSlapTurn ? !humanBusy : humanBusy;
        if (act || Rand.Range(0, (int)randomTime) >= ForcedAt) Act();
    }
}
