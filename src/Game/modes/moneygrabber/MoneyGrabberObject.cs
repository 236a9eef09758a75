using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// A coin or note on the table: a body that every hand holding it pulls towards that hand's pull point. It keeps
/// how many hands hold it and how hard the last of them pulls. Against the bot, each time it comes into play the
/// bot reaches for it after a short while.
/// </summary>
public class MoneyGrabberObject : Component
{
    /// <summary>The tags of the two kinds: coins (1 point) and notes (3 points).</summary>
    public const string CoinTag = "Rosso", NoteTag = "Blu";

    /// <summary>Index in the item pool.</summary>
    public int Id;

    public RigidBody2D Rb = null!;

    /// <summary>False against the bot: the bot reaches for the item whenever it comes into play.</summary>
    public bool isPvP = true;

    /// <summary>Length of the current pull, kept by the hands.</summary>
    public float Force;

    /// <summary>Hands holding the item.</summary>
    public int HandsInput;

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    protected override void OnCreate() => Rb = GetComponent<RigidBody2D>()!;

    protected override void OnEnable()
    {
        // A returning item starts free: the hands of its last time in play went back to the pool without a word to it.
        HandsInput = 0;
        Force = 0f;
        if (!isPvP && MoneyGrabberCom.Instance is { } bot) StartRoutine(bot.Catch(this));
    }

    /// <summary>Takes a hand from the pool for <paramref name="fingerId"/> (−1 for the bot), holding at <paramref name="point"/>.</summary>
    public void SpawnHand(int fingerId, Vector2 point)
    {
        HandsInput++;
        MoneyGrabberSpawnHand.Instance.ActiveHand(this, fingerId, point - Position);
    }
}
