/*
 * Checks the easing curves through Easing.Evaluate, a plain call that needs no loop or set-up. One
 * test pins both ends for the whole enum, so a value added to Ease is covered at once. The others
 * pin chosen points and the swing past the ends.
 */
namespace Vyx.Engine.Tests.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// OutQuint at 0.5 gives 1 - 0.5^5 = 0.96875, and OutBounce first touches 1 at t = 1/2.75. The
    /// last two rows hold t to 0..1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.Linear, -1f, 0f)]
    [InlineData(Ease.Linear, 2f, 1f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.InBack, false)]
    public void Back_and_elastic_eases_overshoot(Ease ease, bool above)
    {
        // The ends are left out, as they are pinned to 0 and 1.
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f)).ToList();
        if (above) Assert.True(samples.Max() > 1.01f);
        else Assert.True(samples.Min() < -0.01f);
    }
}
