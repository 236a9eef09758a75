using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The fist fight bot. It holds the fists as a person would, through its boxer's hands. When it sees the other's
/// wind-up it raises its guard, if its roll says so, after its reaction time (too slow and the blow has landed); when
/// the other is left open or stunned it hits back, after its reaction time again; and between these it throws a
/// punch of its own now and then, some of them feints. Its level row says how quick and how sure it is.
/// </summary>
public sealed class AI : Component, IBoxerHands
{
    /// <summary>How long a thrown fist is held down, and how long a guard stays up after the blow it meets.</summary>
    public float tapSeconds, guardAfter;

    /// <summary>How far into its own wind-up a feint turns into the guard, and how long that guard stays up.</summary>
    public float feintAfter, feintGuard;

    public Player? me, foe;
    public FistBotLevel level = new(0.3f, 0.5f, 0.5f, 1f, 2f, 0f);

    private float _guardFor, _tapFor, _feintIn = -1f, _attackIn;
    private int _tapHand;
    private PlayerFist? _seen;
    private float _blockIn = -1f, _counterIn = -1f;
    private bool _wasOpen;

    public (bool Left, bool Right) Held =>
        (_guardFor > 0f || (_tapFor > 0f && _tapHand < 0), _guardFor > 0f || (_tapFor > 0f && _tapHand > 0));

    /// <summary>Forgets what it was doing, for a fresh round.</summary>
    public void Fresh()
    {
        _guardFor = _tapFor = 0f;
        _feintIn = _blockIn = _counterIn = -1f;
        _seen = null;
        _wasOpen = false;
        _attackIn = Rand.Range(level.MinGap, level.MaxGap);
    }

    /// <summary>Decides this frame's hands; called while a round is fought, before the boxers move.</summary>
    public void Think(float dt)
    {
        if (me is null || foe is null) return;
        _guardFor -= dt;
        _tapFor -= dt;
        Watch(dt);
        Answer(dt);
        Attack(dt);
    }

    /// <summary>A wind-up of the other's: guard it, or not, once the reaction time has passed.</summary>
    private void Watch(float dt)
    {
        var threat = foe!.WindingUp;
        if (threat != _seen)
        {
            _seen = threat;
            _blockIn = threat is not null && Rand.Chance(level.BlockChance) ? Reaction() : -1f;
        }
        if (_blockIn < 0f) return;
        _blockIn -= dt;
        if (_blockIn >= 0f || threat is null) return;
        _blockIn = -1f;
        _tapFor = 0f;
        _feintIn = -1f;
        _guardFor = threat.windUpSeconds - threat.phaseTime + guardAfter;
    }

    /// <summary>The other left open by a blocked blow or stunned by a landed one: hit back.</summary>
    private void Answer(float dt)
    {
        bool open = foe!.Open || foe.Stunned;
        if (open && !_wasOpen) _counterIn = Rand.Chance(level.CounterChance) ? Reaction() : -1f;
        _wasOpen = open;
        if (_counterIn < 0f) return;
        _counterIn -= dt;
        if (_counterIn >= 0f) return;
        _counterIn = -1f;
        if (open) Tap();
    }

    private void Attack(float dt)
    {
        if (_feintIn >= 0f)
        {
            _feintIn -= dt;
            if (_feintIn < 0f) _guardFor = feintGuard;
        }
        _attackIn -= dt;
        if (_attackIn > 0f) return;
        _attackIn = Rand.Range(level.MinGap, level.MaxGap);
        if (_guardFor > 0f || !me!.Ready || me.Out is not null) return;
        Tap();
        if (Rand.Chance(level.FeintChance)) _feintIn = feintAfter;
    }

    private void Tap()
    {
        if (_guardFor > 0f) return;
        _tapHand = Rand.Chance(0.5f) ? -1 : 1;
        _tapFor = tapSeconds;
    }

    private float Reaction() => level.Reaction * Rand.Range(0.8f, 1.2f);
}
