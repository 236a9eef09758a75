using System.Collections;
using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The crown while nobody wears it: it appears in the middle, or flies back there when a ram knocks it off its
/// wearer and floats there, small, for a moment before it comes down; once it lies there the first runner
/// touching it puts it on (the nearer one when both do). Flying or floating, it cannot be taken.
/// </summary>
public sealed class KingCrown : Component
{
    public const string AppearSound = "KingCrownAppear";

    /// <summary>How small the crown floats in the middle before it comes down.</summary>
    public const float FloatScale = 0.6f;

    public KingRules? Rules;

    /// <summary>The crown's drawing, which pops and spins without changing the collider.</summary>
    public Transform? Look;

    private readonly List<KingCar> _touching = [];
    public bool isLying;

    /// <summary>When a knocked-off crown comes down in the middle again (game time).</summary>
    public float landsAt;

    /// <summary>Shows the crown lying in the middle, popping in.</summary>
    public void Appear()
    {
        StopAllRoutines();
        Place(Vector2.Zero);
        isLying = true;
        if (Look is not null)
        {
            Look.LocalScale = new Vector3(0.1f, 0.1f, 1f);
            Look.TweenScale(Vector3.One, 0.4f).SetEase(Ease.OutBack);
        }
        AudioInGame.Instance?.Play(AppearSound);
    }

    /// <summary>Sends the crown from <paramref name="from"/> back to the middle, where it comes down again.</summary>
    public void FlyHome(Vector2 from)
    {
        Place(from);
        isLying = false;
        landsAt = Time.Now + Rules!.CrownFlightSeconds + Rules.CrownFloatSeconds;
        StopAllRoutines();
        StartRoutine(Return());
    }

    private IEnumerator Return()
    {
        float seconds = Rules!.CrownFlightSeconds;
        Transform.TweenMove(Vector3.Zero, seconds).SetEase(Ease.OutQuad);
        if (Look is not null)
        {
            Look.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            Look.TweenScale(FloatScale, seconds).SetEase(Ease.InQuad);
            Look.LocalEulerAngles = Vector3.Zero;
            Look.TweenRotate(new Vector3(0f, 0f, 720f), seconds, RotateMode.Beyond360).SetEase(Ease.OutQuad);
        }
        yield return Wait.Seconds(seconds);
        yield return Wait.Seconds(Rules.CrownFloatSeconds);
        Appear();
    }

    /// <summary>Takes the crown off the arena (someone wears it, or the match is over).</summary>
    public void Hide()
    {
        isLying = false;
        _touching.Clear();
        SceneObject.SetActive(false);
    }

    private void Place(Vector2 at)
    {
        Transform.Position = new Vector3(at, 0f);
        SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (!isLying || _touching.Count == 0 || VyxManager.Instance.gameState != GameState.PLAY) return;
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        var nearest = _touching.MinBy(c => Vector2.DistanceSquared(c.Position, here))!;
        KingController.Instance?.Wear(nearest);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.SceneObject.GetComponent<KingCar>() is { } car && !_touching.Contains(car)) _touching.Add(car);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.SceneObject.GetComponent<KingCar>() is { } car) _touching.Remove(car);
    }

    protected override void OnDisable() => _touching.Clear();
}
