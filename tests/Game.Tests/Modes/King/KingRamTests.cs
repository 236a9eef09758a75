using System.Numerics;
using Vyx.Engine;
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.King;

/// <summary>Taking the crown: touching it where it lies, knocking it off by a ram, and the grace after a change.</summary>
public sealed class KingRamTests
{
    [Theory]
    [InlineData(8f, 0f, true)]     // a full-speed ram, past the grace
    [InlineData(1.5f, 0f, false)]  // a soft touch
    [InlineData(8f, 1f, false)]    // a ram inside the grace window
    public void Only_a_hard_ram_after_the_grace_knocks_the_crown_home_where_the_rammer_takes_it(float speed, float graceLeft, bool knocks)
    {
        using var run = new ShellRun();
        var match = KingRun.Start(run);
        match.Crown_on(match.Blue);
        run.Seconds(KingRun.Rules.GraceSeconds + 0.1f);
        match.Controller.graceUntil = Time.Now + graceLeft;
        KingRun.Park(match.Blue, new Vector2(0f, 2f));
        KingRun.Park(match.Red, new Vector2(0f, 0.5f));
        match.Red.rb!.Velocity = new Vector2(0f, speed);
        run.Seconds(0.25f);

        Assert.Equal(knocks ? null : match.Blue, match.Controller.Wearer);
        Assert.Equal(!knocks, match.Blue.isWearing);
        Assert.Equal(knocks, match.Blue.IsDazed);
        Assert.Equal(knocks ? 1 : 0, run.Plays(KingController.RamSound));
        if (knocks)
        {
            Assert.True(match.Crown.SceneObject.ActiveSelf);
            Assert.False(match.Crown.isLying);
            run.Until(() => match.Crown.isLying, KingRun.Rules.CrownFlightSeconds + KingRun.Rules.CrownFloatSeconds + 0.1f);
            Assert.Equal(Vector3.Zero, match.Crown.Transform.Position);
            // Blue still reels as it comes down by red, so the rammer takes it.
            KingRun.Park(match.Red, new Vector2(0f, -0.5f));
            run.Until(() => match.Controller.Wearer is not null, 0.5f);
            Assert.Same(match.Red, match.Controller.Wearer);
        }
        Assert.Empty(run.Errors);
    }
}
