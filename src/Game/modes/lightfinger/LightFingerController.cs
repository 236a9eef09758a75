using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The light finger match. A diamond lies in a glass case in the middle of the table while two light beams sweep
/// over it; 3 to 5 s into each point the case slides away and the diamond is free. A side's grab button sends its
/// hand out to the diamond and back, then rests for <see cref="ButtonRest"/>. The first hand to touch a free diamond
/// takes it and the point; a hand that touches it while it is still guarded only shakes the table. Five points win.
/// Against the bot, blue's hand strikes by itself a reaction time after the diamond comes free.
/// </summary>
public sealed class LightFingerController : Component
{
    public const int ScoreToWin = 5;

    /// <summary>How far a hand reaches, and how long it takes each way.</summary>
    public const float HandReach = 7f, HandSeconds = 0.2f;

    /// <summary>How long a grab button rests after a grab.</summary>
    public const float ButtonRest = 0.75f;

    /// <summary>The light show's length: a whole number of seconds from 3 to 5.</summary>
    public const int MinGuard = 3, MaxGuard = 5;

    /// <summary>The reveal: how far the cover slides and how long it and the light's fade take.</summary>
    public const int CoverShift = 15;
    public const float RevealSeconds = 0.2f;

    /// <summary>A taken diamond slides this far towards its taker, in this time.</summary>
    public const float DiamondSlide = 7f, SlideSeconds = 0.1f;

    /// <summary>The pause between a point and the next light show.</summary>
    public const float NextPointDelay = 2f;

    /// <summary>The early grab's shake of the table.</summary>
    public const float ShakeSeconds = 0.5f, ShakeStrength = 1f;
    public const int ShakeVibrato = 10;

    /// <summary>The beams' sweeps: from these turns to their resting ones and back, every second.</summary>
    public const float BeamSeconds = 1f;
    public const float TopBeamFrom = -165f, BotBeamFrom = -65f, TopBeamRest = -125f, BotBeamRest = -25f;

    /// <summary>The light overlay's alpha during a light show.</summary>
    public const float OverlayAlpha = 0.02f;

    public static readonly Vector3 DiamondRest = new(0f, 0.15f, 0f);

    public const string BottomHandTag = "MangoBot";
    public const string TopHandTag = "MangoTop";
    public const string DiamondTag = "Diamond";

    public const string GrabSound = "LightGrab";
    public const string RevealSound = "LightReveal";
    public const string AlarmSound = "LightAlarm";
    public const string TakeSound = "LightTake";

    private static readonly PerRun<LightFingerController?> SharedSlot = new(() => null);

    /// <summary>The running match, for the hands' trigger areas.</summary>
    public static LightFingerController? Shared => SharedSlot.Value;

    public Transform? tecaAnime;
    public Transform? tecaTableAnime;
    public Transform? raggioTopAnime, raggioBotAnime;
    public Transform? manoAnime;
    public Transform? manoBluAnime;
    public Transform? diamondAnime;
    public LightFingerButton? buttonTop, buttonBottom;
    public UIElement? whiteBGImg;
    public SceneObject? raggTop, raggBot, diamond;

    public bool isPrepareGame;
    public bool isStartGame;
    public bool isDiamondCatched;
    public int tecaMoveX;
    public int scoreP1, scoreP2;
    public int scoreMax = ScoreToWin;
    public LightFingerCom? lightFingerCom;

    private Tween? _topBeam, _botBeam, _shake;

    /// <summary>When each hand last set off for the diamond.</summary>
    private readonly Dictionary<SceneObject, double> _setOff = new();

    /// <summary>Hands that reached the free diamond in this frame's physics, judged once the frame's steps are done.</summary>
    private readonly List<SceneObject> _reached = new();

    private static VyxManager Manager => VyxManager.Instance;

    /// <summary>Grabs count only while the match is in play, not during its countdown.</summary>
    private static bool InPlay => Manager.gameState == GameState.PLAY;

    protected override void OnCreate()
    {
        SharedSlot.Value = this;
        buttonTop?.OnClick.Add(OnButtonTopClick);
        buttonBottom?.OnClick.Add(OnButtonBottomClick);
        Manager.OnEndCountdown += OnEndCountdown;
        Manager.OnStartCountdown?.Invoke();
        bool pvp = Manager.PvsP;
        if (buttonTop is not null)
        {
            // The bot's hand takes no taps or keys: its button and its half's tap area go.
            buttonTop.Interactable = pvp;
            buttonTop.SceneObject.SetActive(pvp);
            buttonTop.area?.SceneObject.SetActive(pvp);
        }
        if (!pvp) lightFingerCom = new LightFingerCom();
    }

    protected override void OnDestroy()
    {
        if (Shared == this) SharedSlot.Value = null;
    }

    private void OnEndCountdown()
    {
        Manager.gameState = GameState.PLAY;
        DoStartGame();
    }

    public void OnButtonBottomClick() => Grab(manoAnime, 1f, buttonBottom);

    public void OnButtonTopClick() => Grab(manoBluAnime, -1f, buttonTop);

    private void Grab(Transform? hand, float towards, LightFingerButton? button)
    {
        if (!InPlay || isDiamondCatched) return;
        Strike(hand, towards);
        if (button is null) return;
        button.Interactable = false;
        CallLater(ButtonRest, () => button.Interactable = true);
    }

    /// <summary>The bot's strike: the top hand goes out as a grab sends it, with no rest after.</summary>
    public void DoManoCatch()
    {
        if (!isDiamondCatched) Strike(manoBluAnime, -1f);
    }

    /// <summary>Sends a hand <see cref="HandReach"/> up (<paramref name="towards"/> 1) or down (-1) and back.</summary>
    private void Strike(Transform? hand, float towards)
    {
        if (hand is null) return;
        _setOff[hand.SceneObject] = Time.Now;
        hand.TweenMove(hand.Position + new Vector3(0f, towards * HandReach, 0f), HandSeconds)
            .SetEase(Ease.InOutCubic)
            .SetLoops(2, LoopType.Yoyo);
        AudioInGame.Instance?.Play(GrabSound);
    }

    /// <summary>Starts a point's light show; the diamond comes free at its end.</summary>
    public void DoStartGame() => StartRoutine(LightShow());

    private IEnumerator LightShow()
    {
        if (!StartLightEffect()) yield break;
        yield return Wait.Seconds(Rand.Range(MinGuard, MaxGuard + 1));
        Reveal();
    }

    /// <summary>Sets the beams sweeping; false when a light show is already running.</summary>
    private bool StartLightEffect()
    {
        if (isPrepareGame) return false;
        isPrepareGame = true;
        _topBeam = Sweep(raggioTopAnime, TopBeamFrom, Ease.InOutCubic);
        _botBeam = Sweep(raggioBotAnime, BotBeamFrom, Ease.Linear);
        return true;
    }

    /// <summary>Turns a beam from <paramref name="from"/> to where it stands now and back, for ever.</summary>
    private static Tween? Sweep(Transform? beam, float from, Ease ease)
    {
        if (beam is null) return null;
        float angle = from;
        float to = from + MathX.DeltaAngle(from, beam.LocalEulerAngles.Z);
        beam.LocalEulerAngles = new Vector3(0f, 0f, from);
        return Tween.To(() => angle, a => beam.LocalEulerAngles = new Vector3(0f, 0f, angle = a), to, BeamSeconds)
            .SetEase(ease)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(beam.SceneObject);
    }

    /// <summary>The cover slides away and the light goes; once it has faded the diamond is free.</summary>
    private void Reveal()
    {
        tecaAnime?.TweenLocalMove(tecaAnime.LocalPosition - new Vector3(CoverShift, 0f, 0f), RevealSeconds);
        tecaMoveX = CoverShift;
        raggTop?.SetActive(false);
        raggBot?.SetActive(false);
        AudioInGame.Instance?.Play(RevealSound);
        if (whiteBGImg is null) Free();
        else whiteBGImg.TweenFade(0f, RevealSeconds).OnComplete(Free);
    }

    private void Free()
    {
        isPrepareGame = false;
        isStartGame = true;
        if (lightFingerCom is not null) StartRoutine(lightFingerCom.Catch(DoManoCatch));
    }

    /// <summary>Something entered a hand's fingertip: a free diamond is taken, a guarded one shakes the table.</summary>
    public void Collision(SceneObject? hand, SceneObject other)
    {
        if (hand is null || !other.CompareTag(DiamondTag)) return;
        if (isStartGame)
        {
            if (!isDiamondCatched && !_reached.Contains(hand)) _reached.Add(hand);
            return;
        }
        _shake?.Kill(complete: true);
        if (tecaTableAnime is not null) _shake = tecaTableAnime.TweenShakePosition(ShakeSeconds, ShakeStrength, ShakeVibrato);
        AudioInGame.Instance?.Play(AlarmSound);
    }

    /// <summary>
    /// Gives the diamond to the first hand that reached it. Hands that reached it within one physics step are told
    /// apart by when they set off (they travel alike); hands that set off in the same frame, by a coin.
    /// </summary>
    protected override void OnFrame()
    {
        if (_reached.Count == 0) return;
        var first = _reached[0];
        foreach (var hand in _reached.Skip(1))
        {
            double a = _setOff.GetValueOrDefault(first), b = _setOff.GetValueOrDefault(hand);
            if (b < a || (b == a && Rand.Chance(0.5f))) first = hand;
        }
        _reached.Clear();
        CatchDiamondSuccess(first);
    }

    /// <summary>The hand takes the diamond: it slides to that side, the side scores, and the fifth point ends the match.</summary>
    public void CatchDiamondSuccess(SceneObject hand)
    {
        if (isDiamondCatched) return;
        isDiamondCatched = true;
        GamePlayer player;
        float slide;
        if (hand.CompareTag(BottomHandTag)) (player, slide) = (GamePlayer.P1, -DiamondSlide);
        else if (hand.CompareTag(TopHandTag)) (player, slide) = (GamePlayer.P2, DiamondSlide);
        else return;

        diamondAnime?.TweenLocalMove(diamondAnime.LocalPosition with { X = slide }, SlideSeconds).SetEase(Ease.InCubic);
        AudioInGame.Instance?.Play(TakeSound);
        int score = player == GamePlayer.P1 ? ++scoreP1 : ++scoreP2;
        Log.Info($"{(player == GamePlayer.P1 ? "Red =" : "Blue =")} {score}");
        Manager.SetScoreInModeGame(player, score);
        if (score < scoreMax) CallLater(NextPointDelay, NextPoint);
        else Manager.OnEndModeGame(player);
    }

    private void NextPoint()
    {
        ResetGame();
        DoStartGame();
    }

    /// <summary>Puts the case, the diamond and the beams back for the next point (not while a light show runs).</summary>
    public void ResetGame()
    {
        if (isPrepareGame) return;
        isStartGame = false;
        isDiamondCatched = false;
        raggTop?.SetActive(true);
        raggBot?.SetActive(true);
        if (whiteBGImg is not null) whiteBGImg.Alpha = OverlayAlpha;
        if (tecaAnime is not null) tecaAnime.LocalPosition += new Vector3(tecaMoveX, 0f, 0f);
        if (diamond is not null) diamond.Transform.LocalPosition = DiamondRest;
        if (raggTop is not null) raggTop.Transform.LocalEulerAngles = new Vector3(0f, 0f, TopBeamRest);
        if (raggBot is not null) raggBot.Transform.LocalEulerAngles = new Vector3(0f, 0f, BotBeamRest);
        _topBeam?.Kill();
        _botBeam?.Kill();
    }
}
