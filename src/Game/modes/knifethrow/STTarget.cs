using Vyx.Engine;

namespace Vyx;

/// <summary>A side's target: the camera shakes whenever a knife goes in.</summary>
public sealed class STTarget : Component
{
    public Animator camAnim = null!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == KnifeBody.KnifeTag) camAnim.SetTrigger(KnifeBody.ShakeTrigger);
    }
}
