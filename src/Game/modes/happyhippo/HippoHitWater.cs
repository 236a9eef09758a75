using Vyx.Engine;

namespace Vyx;

/// <summary>On a snap's splash: plays the splash sound as the effect appears.</summary>
public sealed class HippoHitWater : Component
{
    protected override void OnCreate() => EngineLoop.Current.FindFirst<HappyHippoSoundManager>()?.PlaySplash();
}
