/*
 * Steps the moving targets frame by frame in a headless loop, with no match or shell around them.
 * Expected values come from rate times time at 60 frames per second. A slider or swing may pass
 * its limit by up to one frame's step before it turns, and the ranges allow for that.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Game.Tests.Modes.Archery;

/// <summary>The moving targets on their own, in a bare loop.</summary>
public sealed class ArcheryTargetTests
{
    /// <summary>
    /// The loop is made current before the object is created, so that the target lives in it.
    /// Objects that a case creates afterwards run in the same loop.
    /// </summary>
    private static (EngineLoop Loop, HeadlessPlatform Platform, T Target) Bare<T>(T target) where T : ArcheryTarget
    {
        var platform = new HeadlessPlatform();
        var loop = new EngineLoop(platform, 1);
        loop.MakeCurrent();
        var obj = new SceneObject("Target");
        return (loop, platform, obj.AddComponent(target));
    }

    [Fact]
    public void A_sliding_target_turns_back_only_on_reaching_either_limit()
    {
        var (loop, _, target) = Bare(new TargetRotateHoriztal { tranformSpeed = 3f, xLimit = 1f });
        var xs = new List<float>();
        // At 3 units a second, 90 frames cover 4.5 units: 1 out to the right limit, 2 across to
        // the left and 1.5 back, which makes two turns.
        for (int f = 0; f < 90; f++)
        {
            loop.RunFrame();
            xs.Add(target.Transform.LocalPosition.X);
        }
        // It starts towards +x, turns once just past +1, and once just past -1, and nowhere else.
        var turns = Enumerable.Range(1, xs.Count - 2).Where(i => MathF.Sign(xs[i] - xs[i - 1]) != MathF.Sign(xs[i + 1] - xs[i])).ToList();
        Assert.True(xs[1] > xs[0]);
        Assert.Equal(2, turns.Count);
        // A frame's step is 3/60 = 0.05, the furthest the slider can be past its limit when it
        // turns; the last term absorbs float error.
        Assert.InRange(xs[turns[0]], 1f, 1f + 3f / 60f + 1e-4f);
        Assert.InRange(xs[turns[1]], -1f - 3f / 60f - 1e-4f, -1f);
        Assert.All(xs, x => Assert.InRange(x, -1.06f, 1.06f));
    }

    [Fact]
    public void Past_a_limit_a_target_always_heads_back_whatever_its_direction_was()
    {
        // Left past +x_limit while heading out (as an uneven frame can leave it): the next frame brings it back in.
        var (loop, _, slider) = Bare(new TargetRotateHoriztal { tranformSpeed = 3f, xLimit = 1f, isTranformRight = false });
        slider.Transform.LocalPosition = new Vector3(1.02f, 0f, 0f);
        loop.RunFrame();
        Assert.True(slider.Transform.LocalPosition.X < 1.02f);
        // One step is 0.05, so a slider heading back from 1.02 is under the limit by now, at 0.97
        // or less.
        loop.RunFrame();
        Assert.True(slider.Transform.LocalPosition.X < 1f);

        var swing = new SceneObject("Swing").AddComponent(new TargetRotateBackorFront { rotateSpeed = 60f, angleLimit = 30f, isRotationRight = true });
        // The swing starts a degree past its limit and turns 60/60 = 1 degree a frame, so two
        // frames bring it from 31 to about 29.
        swing.Transform.LocalEulerAngles = new(0f, 0f, 31f);
        loop.RunFrame();
        loop.RunFrame();
        Assert.InRange(ArcheryTarget.SignedAngle(swing.Transform.LocalEulerAngles.Z), 28f, 30f);
    }

    [Fact]
    public void A_wheel_turns_at_its_rate_and_a_swing_stays_within_its_limit()
    {
        var (loop, _, wheel) = Bare(new TargetRotateCircle { rotateSpeed = 60f });
        var swing = new SceneObject("Swing").AddComponent(new TargetRotateBackorFront { rotateSpeed = 90f, angleLimit = 40f });
        var angles = new List<float>();
        // In three seconds the wheel turns 3 × 60 = 180 degrees. The swing covers 270, enough for
        // 40 out and 80 across to the other side, in steps of 1.5 that can carry it to 41.5.
        for (int f = 0; f < 180; f++)
        {
            loop.RunFrame();
            angles.Add(ArcheryTarget.SignedAngle(swing.Transform.LocalEulerAngles.Z));
        }
        Assert.Equal(180f, ArcheryTarget.SignedAngle(wheel.Transform.LocalEulerAngles.Z), 0);
        Assert.InRange(angles.Min(), -41.6f, -38f);
        Assert.InRange(angles.Max(), 38f, 41.6f);
    }
}
