using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// One stretchy hand: its palm sits on the item it holds and its arm runs to the pull point, where a finger (or,
/// for the bot, a spot near the top of the table) is. Each physics step it pulls the item towards that point; it
/// follows its finger after every frame, lets go when the finger lifts, and goes back to the pool as soon as its
/// item leaves play. The hand shows red while it pulls downwards, towards red's safe, and blue while it pulls up.
/// </summary>
public sealed class MoneyGrabberHand : Component
{
    /// <summary>The bot's pull point near the top of the table: x within ±<see cref="BotReachX"/>, y within
    /// ±<see cref="BotReachY"/> of <see cref="BotPullY"/>.</summary>
    public const float BotReachX = 3f, BotReachY = 1f, BotPullY = 10f;

    /// <summary>Index in the hand pool.</summary>
    public int Id;

    /// <summary>The mode's camera, for the world points of fingers.</summary>
    public Camera Camera = null!;

    /// <summary>The item held, or null.</summary>
    public MoneyGrabberObject? MoneyGrabberObject;

    public Transform PalmTrans = null!, ArmTrans = null!;

    /// <summary>The drawn parts tinted with the pull's colour.</summary>
    public ShapeRenderer[] HandParts = [];

    /// <summary>[0] for a downward pull, [1] for an upward pull.</summary>
    public Color[] RedOrBlue = [Color.Red, Color.Blue];

    /// <summary>The finger holding the hand; −1 for none, and for the bot's hands.</summary>
    public int finId = -1;

    public LineRenderer LineRenderer = null!;

    /// <summary>False against the bot: a hand without a finger pulls towards the top of the table.</summary>
    public bool IsPvP = true;

    /// <summary>The grab point, its offset from the item's centre, and the pull point.</summary>
    public Vector2 beganPos, distance, currentPos;

    /// <summary>Takes <paramref name="item"/> for <paramref name="finger"/>, holding it <paramref name="offset"/> from its centre.</summary>
    public void SetBaseValue(MoneyGrabberObject item, int finger, Vector2 offset)
    {
        MoneyGrabberObject = item;
        finId = finger;
        distance = offset;
        beganPos = offset + item.Position;
        // A finger's hand pulls from where the finger went down until the finger moves; a bot's, towards the top.
        currentPos = IsPvP || finger != -1 ? beganPos : new Vector2(Rand.Range(-BotReachX, BotReachX), Rand.Range(-BotReachY, BotReachY) + BotPullY);
        Refresh(item.Position);
    }

    protected override void OnPhysicsStep()
    {
        var item = MoneyGrabberObject;
        if (item is null || !item.SceneObject.ActiveInHierarchy) return;
        Refresh(item.Position);
        var pull = currentPos - item.Position;
        item.Force = pull.Length();
        item.Rb.AddForce(pull, ForceMode.Impulse);
    }

    protected override void OnAfterFrame()
    {
        var item = MoneyGrabberObject;
        if (item is null || item.IsDestroyed || !item.SceneObject.ActiveInHierarchy)
        {
            Return();
            return;
        }
        if (finId != -1 && !Follow(item)) return;
        var drawn = EngineLoop.Current.Interpolation.DrawnPosition(item.Transform);
        Refresh(new Vector2(drawn.X, drawn.Y));
    }

    /// <summary>Moves the pull point with the finger; false when the finger is gone and the hand let go.</summary>
    private bool Follow(MoneyGrabberObject item)
    {
        // Fingers are looked up by their id: ids are 0, 101, 102 and 1000 up, never places in the list.
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId != finId) continue;
            switch (touch.Phase)
            {
                case TouchPhase.Began or TouchPhase.Moved:
                    var w = Camera.ScreenToWorld(new Vector3(touch.Position, 0f));
                    currentPos = new Vector2(w.X, w.Y);
                    return true;
                case TouchPhase.Stationary:
                    return true;
            }
            break;
        }
        // Lifted, cancelled, or gone from the list without a word: the hand lets go.
        if (--item.HandsInput <= 1) item.Force = 0f;
        Return();
        return false;
    }

    private void Return()
    {
        MoneyGrabberObject = null;
        finId = -1;
        MoneyGrabberSpawnHand.Instance.ReturnHand(this);
    }

    /// <summary>Puts the palm on the item at <paramref name="itemAt"/> and the arm's end on the pull point, in the pull's colour.</summary>
    private void Refresh(Vector2 itemAt)
    {
        beganPos = distance + itemAt;
        var towards = beganPos - currentPos;
        PalmTrans.Position = new Vector3(beganPos, PalmTrans.Position.Z);
        if (towards != Vector2.Zero)
            PalmTrans.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(towards.Y, towards.X) * MathX.Rad2Deg - 90f);
        ArmTrans.Position = new Vector3(currentPos, ArmTrans.Position.Z);
        var tint = beganPos.Y > currentPos.Y ? RedOrBlue[0] : RedOrBlue[1];
        foreach (var part in HandParts) part.Color = tint;
        LineRenderer.Color = tint;
        LineRenderer.SetPoints(new Vector3(beganPos, 0f), new Vector3(currentPos, 0f));
    }
}
