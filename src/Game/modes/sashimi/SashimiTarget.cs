using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One piece of sushi on the table. The first chopsticks to touch it take it: it leaves the table for
/// <see cref="target"/> where it is, flies off towards the taker's side, and half a second later is gone.
/// </summary>
public sealed class SashimiTarget : Component
{
    public const string HitRedBool = "isHitRed";
    public const string HitBlueBool = "isHitBlue";
    public const string AddScoreSound = "addScore";
    public const string IdleState = "Idle";
    private const float LeaveAfter = 0.5f;

    public Transform? target;
    public int scoreSushi;
    public Animator? anim_Sashimi;

    private Collider2D? _collider;

    /// <summary>The tip that took this piece in the current serving, or null while it is on the table.</summary>
    public SashimiChoptick? TakenBy { get; private set; }

    protected override void OnCreate() => _collider = GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.CompareTag(SashimiChoptick.PinsTag) && other.GetComponent<SashimiChoptick>() is { } tip) Take(tip);
    }

    /// <summary>Takes the piece for <paramref name="tip"/>; true when it is (or already was) that tip's.</summary>
    public bool Take(SashimiChoptick tip)
    {
        if (TakenBy is not null) return TakenBy == tip;
        TakenBy = tip;
        if (_collider is not null) _collider.Enabled = false;
        bool red = tip.SceneObject.GetComponentInParent<SashimiPlayer>()?.isRedPlayer ?? tip.isRedPlayer;
        anim_Sashimi?.SetBool(red ? HitRedBool : HitBlueBool, true);
        Transform.SetParent(target);
        Transform.Rotation = Quaternion.Identity;
        CallLater(LeaveAfter, Leave);
        return true;
    }

    private void Leave()
    {
        AudioInGame.Instance?.Play(AddScoreSound);
        SceneObject.SetActive(false);
    }

    /// <summary>Lays the piece at a spawn place on the table, showing <paramref name="picture"/>, as new.</summary>
    public void Lay(Transform table, Transform spawn, string picture, int score)
    {
        StopAllRoutines();
        TakenBy = null;
        Transform.SetParent(table, worldPositionStays: false);
        Transform.LocalPosition = spawn.LocalPosition;
        Transform.LocalRotation = spawn.LocalRotation;
        Transform.LocalScale = spawn.LocalScale;
        scoreSushi = score;
        if (GetComponentInChildren<PictureRenderer>(includeInactive: true) is { } look) look.PictureName = picture;
        SceneObject.SetActive(true);
        if (_collider is not null) _collider.Enabled = true;
        if (anim_Sashimi is not null)
        {
            anim_Sashimi.SetBool(HitRedBool, false);
            anim_Sashimi.SetBool(HitBlueBool, false);
            anim_Sashimi.Play(IdleState);
        }
    }

    /// <summary>Whether the piece still lies on the table (not yet taken).</summary>
    public bool OnTable(Transform table) => Transform.Parent == table;
}
