namespace Vyx;

/// <summary>A person's tap handler: each release of the side's tap pad is one tap.</summary>
public sealed class SumoPlayer : SumoTapHandler
{
    protected override string RedName => SumoTemplate.RedWrestler;

    /// <summary>Bound to the pad's release.</summary>
    public void PointUp()
    {
        if (IsActiveAndEnabled) Tap();
    }
}
