using System.Numerics;
using Vyx.Engine;

namespace Vyx;

/// <summary>
/// The bot's hand on blue's knife: three seconds after it comes in it throws down the screen, a little to the right
/// or the left at random, and throws again as soon as its knife is back, which takes <see cref="botTime"/>.
/// </summary>
public sealed class STBot : KnifeBody
{
    public const float FirstThrowDelay = 3f;
    public const float BrokenSeconds = 0.4f;
    public static readonly Vector2 AimRight = new(0.4f, -1.7f);
    public static readonly Vector2 AimLeft = new(-0.4f, -1.7f);

    /// <summary>Seconds from a throw until the knife is back, by difficulty (easy, normal, hard).</summary>
    public static readonly float[] BotTimes = [3.5f, 2.85f, 2.15f];

    public float botTime = BotTimes[0];
    public int isLeft;

    private float _enabledFor;

    protected override void OnStart() => TakeRestPose();

    protected override void OnEnable() => _enabledFor = 0f;

    protected override void OnFrame()
    {
        _enabledFor += Time.DeltaTime;
        if (_enabledFor >= FirstThrowDelay && !isThrow && VyxManager.Instance.gameState == GameState.PLAY) Attempt();
    }

    private void Attempt()
    {
        isLeft = Rand.Chance(0.5f) ? -1 : 0;
        Throw(FlightVelocity(isLeft == -1 ? AimRight : AimLeft));
    }

    private void Throw(Vector2 velocity)
    {
        if (isThrow) return;
        isThrow = true;
        // Leans along its flight: blue's blade points down the screen at rest.
        Turn(MathF.Atan2(velocity.X, -velocity.Y) * MathX.Rad2Deg);
        AudioInGame.Instance?.Play(ThrowSound);
        rb.Velocity = velocity;
        StartReset(botTime);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.Tag)
        {
            case KnifeTag:
                Clash(BrokenSeconds);
                break;
            case RedTargetTag:
                Score(red: false);
                break;
        }
    }
}
