using Vyx.Engine;

namespace Vyx;

/// <summary>The mode's sounds, played through the sound player on the same object.</summary>
public sealed class HappyHippoSoundManager : Component
{
    public const string Gulp1 = "Bolla1", Gulp2 = "Bolla2", SplashSound = "Splash";

    public AudioInGame? AudioInGame;

    protected override void OnCreate() => AudioInGame = GetComponent<AudioInGame>();

    /// <summary>One of the two gulps, at even odds.</summary>
    public void PlayGulp() => AudioInGame?.Play(Rand.Chance(0.5f) ? Gulp1 : Gulp2);

    public void PlaySplash() => AudioInGame?.Play(SplashSound);
}
