using Vyx.Engine;

namespace Vyx;

/// <summary>
/// What the human and the bot tap handlers of a wrestler share: the body they shove, which side they play (from
/// their object's name), and the dust that flies when the wrestlers first meet.
/// </summary>
public abstract class SumoTapHandler : Component
{
    public const string PlayerTag = "Player";

    public ParticleBurst? Effect;
    public SumoMovingPart? SumoMovingPart;
    public bool isRedPlayer;

    /// <summary>The object name that makes the handler red's.</summary>
    protected abstract string RedName { get; }

    protected override void OnStart() => isRedPlayer = Name == RedName;

    protected void Tap() => SumoMovingPart?.Tap(isRedPlayer);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Tag == PlayerTag) Effect?.Play();
    }
}
