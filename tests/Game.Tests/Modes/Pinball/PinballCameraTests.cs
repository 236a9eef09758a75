/*
 * Checks that a side shake tilts the camera at once, to opposite sides for left and right, and is
 * level again within 0.2 s.
 */
using Vyx.Game.Tests.Shell;

namespace Vyx.Game.Tests.Modes.Pinball;

public sealed class PinballCameraTests
{
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, -0.5f)]
    public void A_side_shake_rocks_the_view_and_ends_where_it_started(bool left, float firstTurn)
    {
        using var run = new ShellRun();
        PinballTable.Start(run);
        var camera = PinBallCamera.Instance;
        camera.range = 2f;
        if (left) camera.LeftSideEffect();
        else camera.RightSideEffect();

        // DeltaAngle gives the signed turn, so 359.5 degrees compares as -0.5.
        Assert.Equal(firstTurn, Engine.MathX.DeltaAngle(0f, camera.Transform.LocalEulerAngles.Z), 3);
        run.Seconds(0.2f);
        Assert.Equal(0f, Engine.MathX.DeltaAngle(0f, camera.Transform.LocalEulerAngles.Z), 3);
    }
}
