using System.Numerics;
using Tools;
using Vyx.Engine;

namespace Vyx;

/// <summary>The clash effect: sparks between the two tops and one of the clang sounds.</summary>
public sealed class SpinWarEffect : HumbleSingleton<SpinWarEffect>
{
    public static readonly string[] ClangSounds = ["Clang_1", "Clang_2", "Clang_3"];

    /// <summary>The two tops; the sparks fly from halfway between them.</summary>
    public Transform[] SpinPos = [];

    public ParticleBurst? ParticleSystem;

    protected override void OnStart() => ParticleSystem ??= GetComponent<ParticleBurst>();

    public void PlayEffect()
    {
        if (SpinPos.Length >= 2) Transform.Position = Vector3.Lerp(SpinPos[0].Position, SpinPos[1].Position, 0.5f);
        ParticleSystem?.Play();
        AudioInGame.Instance?.Play(ClangSounds[Rand.Range(0, ClangSounds.Length)]);
    }
}
