using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One archer: its object is the bow, turning about z with the finger's x; three arrows on the bow and three
/// markers for the ones still in the quiver. A finger drags to turn and draw, and lets go to shoot.
/// </summary>
public class Archery : Component
{
    public const int Arrows = 3;
    public const float DrawStart = 3f, MaxDraw = 2f;

    public bool isRedPlayer;
    public GamePlayer gamePlayer;
    public ArcheryArrow[] arrows = [];
    public SceneObject[] arrowSpawns = [];

    /// <summary>What holds <see cref="arrowSpawns"/>: shown while this archer plays, hidden with it.</summary>
    public SceneObject? quiver;
    public ArcheryArrow? arrow2;
    public int arrowCount;
    public Action? onEndRound;
    public Action<Archery>? onBallTargeted;
    public int touchID = -1;
    public bool isReset;

    /// <summary>The two constants of the turn: the bow's angle is <c>speed × step × (p.x + base) × (p.x + x)</c>.</summary>
    public float x;
    public float speed;

    private Vector3 _posStart;

    protected override void OnCreate() => _posStart = Transform.Position;

    protected override void OnEnable() => ShowQuiver(true);

    protected override void OnDisable() => ShowQuiver(false);

    private void ShowQuiver(bool shown)
    {
        if (quiver is { IsDestroyed: false }) quiver.SetActive(shown);
    }

    protected override void OnFrame()
    {
        if (isReset) Refill();
    }

    /// <summary>A full quiver for a new target: every arrow back on the bow, the first one nocked.</summary>
    protected virtual void Refill()
    {
        StopAllRoutines();
        arrow2 = null;
        arrowCount = Arrows;
        for (int i = 0; i < Arrows; i++)
        {
            arrowSpawns[i].SetActive(true);
            arrows[i].PutBack();
        }
        Nock();
        isReset = false;
    }

    /// <summary>Puts the next arrow from the quiver on the string, on the next frame.</summary>
    public void Nock()
    {
        if (arrowCount > 0) StartRoutine(NockNext());
    }

    private IEnumerator NockNext()
    {
        yield return Wait.Frame;
        if (arrowCount <= 0) yield break;
        arrowSpawns[arrowCount - 1].SetActive(false);
        arrow2 = arrows[arrowCount - 1];
        arrow2.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Turns the bow for a finger at <paramref name="p"/>: red's bow faces up (0°) and blue's down (180°), each
    /// following the finger's x.
    /// </summary>
    public void Rotate(Vector2 p) => Transform.LocalEulerAngles = new(0f, 0f, AngleFor(p.X));

    /// <summary>The bow's z angle in degrees for a finger at x = <paramref name="fingerX"/>.</summary>
    public float AngleFor(float fingerX)
    {
        float facing = isRedPlayer ? 0f : 180f;
        return speed * Clock.FixedStep * (fingerX + facing) * (fingerX + x);
    }

    /// <summary>Draws the arrow on the string back by how far the finger is beyond <see cref="DrawStart"/> from the bow.</summary>
    public void DragMove(Vector2 p)
    {
        if (arrow2 is not { IsFlying: false } arrow) return;
        float draw = Math.Clamp(Vector2.Distance(p, new(_posStart.X, _posStart.Y)) - DrawStart, 0f, MaxDraw);
        arrow.Transform.LocalPosition = new(0f, -draw, 0f);
    }

    /// <summary>Shoots the arrow on the string, if there is one.</summary>
    public void Shot()
    {
        if (arrowCount <= 0 || arrow2 is not { IsFlying: false } arrow || !arrow.SceneObject.ActiveSelf) return;
        arrow2 = null;
        arrow.onExits = OnArrowExits;
        arrow.onTriggerBall = () => onBallTargeted?.Invoke(this);
        arrow.Fly();
        AudioInGame.Instance?.Play(ArcheryController.ShotSound);
    }

    private void OnArrowExits(ArcheryArrow arrow)
    {
        arrowCount--;
        if (arrowCount > 0) Nock();
        else onEndRound?.Invoke();
    }

    /// <summary>Where the bow stood when it was made.</summary>
    public Vector3 PosStart => _posStart;
}
