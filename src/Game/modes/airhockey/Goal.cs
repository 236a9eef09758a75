using Vyx.Engine;

namespace Vyx;

/// <summary>The trigger area inside a goal mouth: the puck entering it scores for <see cref="plusScoreFor"/>.</summary>
public sealed class Goal : Component
{
    public const string PuckName = "Puck";

    public GamePlayer plusScoreFor;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Name != PuckName) return;
        AirHockeyController.Instance?.OnEndRound(plusScoreFor);
        other.GetComponent<Puck>()?.Stop();
    }
}
