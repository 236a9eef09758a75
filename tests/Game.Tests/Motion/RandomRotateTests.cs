/*
 * Tests the spin component and the random helper that rounds to two decimals. Rotation is judged
 * by where an object stands after a second of frames, randomness by the range and spread of many
 * draws. A current loop is set up before either is used.
 */
using System.Numerics;
using Utils;
using Vyx.Engine;

namespace Vyx.Game.Tests.Motion;

public sealed class RandomRotateTests
{
    [Theory]
    [InlineData(Axis.X, true)]
    [InlineData(Axis.Y, true)]
    [InlineData(Axis.Z, false)]
    public void A_set_speed_of_two_turns_sixty_degrees_a_second_about_the_axis(Axis axis, bool clockwise)
    {
        using var loop = MotionLoop.New();
        var o = new SceneObject("Fan");
        // With constraitSpeed on, _speed is kept as given. Speed 2 for 60 frames of a sixtieth of
        // a second gives 60 degrees, so one unit is 30 degrees a second.
        o.AddComponent(new RandomRotate { axis = axis, clockwise = clockwise, constraitSpeed = true, _speed = 2f, maxSpeed = 9f });
        loop.Frames(60);

        var unit = axis switch { Axis.X => Vector3.UnitX, Axis.Y => Vector3.UnitY, _ => Vector3.UnitZ };
        var expected = Quaternion.CreateFromAxisAngle(unit, (clockwise ? 60f : -60f) * MathF.PI / 180f);
        // A quaternion and its negative are the same turn, hence the absolute value. Being one
        // frame, or 1 degree, off gives about 0.99996 and fails.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, o.Transform.LocalRotation)) > 0.99999f, $"{o.Transform.LocalRotation}");
    }

    [Fact]
    public void Without_a_set_speed_one_is_drawn_from_a_tenth_to_the_top_speed()
    {
        using var loop = MotionLoop.New();
        // The 50 lies outside the allowed range, so a speed that was not redrawn is caught.
        var spins = Enumerable.Range(0, 20).Select(_ => new SceneObject("Spin").AddComponent(new RandomRotate { maxSpeed = 3f, _speed = 50f })).ToArray();
        loop.RunFrame();
        Assert.All(spins, s => Assert.InRange(s._speed, 0.1f, 3f));
        Assert.True(spins.Select(s => s._speed).Distinct().Count() > 5);
    }

    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(0.625f, 0.62f)]
    [InlineData(-0.125f, -0.12f)]
    [InlineData(1.4f, 1.4f)]
    public void Random_floats_round_halves_to_even_at_two_decimals(float only, float expected)
    {
        using var loop = MotionLoop.New();
        // Equal bounds fix the draw, leaving only the rounding: 0.125 becomes 12.5 hundredths,
        // which goes to the even 12.
        Assert.Equal(expected, Helper.RandomFloatInRange(only, only));
    }

    [Fact]
    public void Random_floats_stay_in_range_with_two_decimals()
    {
        using var loop = MotionLoop.New();
        var draws = Enumerable.Range(0, 500).Select(_ => Helper.RandomFloatInRange(0.2f, 0.6f)).ToArray();
        Assert.All(draws, d =>
        {
            Assert.InRange(d, 0.2f, 0.6f);
            Assert.Equal(MathF.Round(d * 100f), d * 100f, 3);
        });
        // Only 41 values are possible, so 500 draws should reach both ends.
        Assert.Contains(0.2f, draws);
        Assert.Contains(0.6f, draws);
    }
}
