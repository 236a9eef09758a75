using Vyx.Engine;

namespace Vyx;

/// <summary>The mode's sounds: the ball on the table, and a bat's hit (one of two at equal odds).</summary>
public sealed class PingPongSound : Component
{
    public const string Table = "Table";
    public const string Paddle1 = "Paddle1";
    public const string Paddle2 = "Paddle2";

    private AudioInGame? _audio;

    protected override void OnCreate() => _audio = GetComponent<AudioInGame>();

    public void PlayTableSound() => _audio?.Play(Table);

    public void PlayPingPongSound() => _audio?.Play(Rand.Chance(0.5f) ? Paddle1 : Paddle2);
}
