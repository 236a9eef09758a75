/*
 * These tests run particle bursts and trails through game time and check their counts, lengths and
 * drawn shapes. Each opens a TestLoop first, sets up the effect, then advances time with Seconds
 * or Frames. Where the look matters, the scene is drawn into a RecordingGraphics, which needs a
 * camera made beforehand. Time.TimeScale is shared state, so the tests that stop it set it back to
 * 1 before going on.
 */
using System.Numerics;

namespace Vyx.Engine.Tests.Drawing;

public sealed class EffectTests
{
    /// <summary>
    /// Equal minimum and maximum values and a zero spread leave nothing to chance: the particles
    /// all live equally long and fly along +x at one speed, so the tests can predict positions and
    /// counts.
    /// </summary>
    private static ParticleBurst Burst(float lifetime, float speed = 0f)
    {
        var burst = new SceneObject("sparks").AddComponent<ParticleBurst>();
        burst.MinLifetime = burst.MaxLifetime = lifetime;
        burst.MinSpeed = burst.MaxSpeed = speed;
        burst.Direction = Vector2.UnitX;
        burst.Spread = 0f;
        return burst;
    }

    [Fact]
    public void Particles_live_their_lifetime_in_game_time_and_freeze_at_time_scale_zero()
    {
        using var t = new TestLoop();
        var burst = Burst(lifetime: 0.5f);
        burst.Emit(10);
        t.Seconds(0.2f);
        Assert.Equal(10, burst.ParticleCount);

        Time.TimeScale = 0f;
        t.Seconds(2f);
        Assert.Equal(10, burst.ParticleCount);

        Time.TimeScale = 1f;
        // The two seconds at scale zero don't count, so the age is now 0.2 + 0.25 = 0.45, just
        // under the lifetime of 0.5. The next 0.1 takes it to 0.55 and the particles die.
        t.Seconds(0.25f);
        Assert.Equal(10, burst.ParticleCount);
        t.Seconds(0.1f);
        Assert.Equal(0, burst.ParticleCount);
        Assert.False(burst.IsAlive);
    }

    [Fact]
    public void Particles_fly_from_the_emitter_pulled_down_by_gravity()
    {
        using var t = new TestLoop();
        Camera.Create2D(5f, Color.Black); // 192 canvas pixels per unit
        var burst = Burst(lifetime: 2f, speed: 2f);
        burst.Gravity = 4f;
        burst.Play();
        Assert.Equal(burst.Count, burst.ParticleCount);
        t.Seconds(0.5f);
        var g = new RecordingGraphics();
        t.Loop.Renderer.DrawScene(g);
        var particle = g.Calls.First(c => c.Kind == "Circle");
        Assert.Equal(540f + 1f * 192f, particle.A.X, 1);             // 2 units per second for half a second
        float drop = (particle.A.Y - 960f) / 192f;                   // about half of 4 x 0.5 squared
        // Canvas y grows downwards, so a fall gives a positive drop. The exact value is 0.5; the
        // range leaves room for moving in frame steps, which at 60 a second shifts the result by
        // about 0.02.
        Assert.InRange(drop, 0.45f, 0.55f);
        Assert.True(particle.Color.A < 255, "particles fade as they age");
    }

    [Fact]
    public void Emitting_stops_at_the_particle_limit()
    {
        using var t = new TestLoop();
        var burst = Burst(lifetime: 1f);
        burst.MaxParticles = 15;
        burst.Emit(10);
        burst.Emit(10);
        // The second call has room for only 5 of its 10 particles, so the count stops at 15 and
        // the rest are dropped.
        Assert.Equal(15, burst.ParticleCount);
    }

    [Fact]
    public void A_trail_spans_the_distance_covered_in_its_lifetime_then_fades_away()
    {
        using var t = new TestLoop();
        var obj = new SceneObject("puck");
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.5f;
        void Move(float seconds)
        {
            // Rounding before the cast keeps a product just under a whole number from losing a
            // frame.
            for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            {
                obj.Transform.Translate(new Vector3(0.1f, 0f, 0f)); // 6 units a second
                t.Frames(1);
            }
        }

        Move(2f);
        // At 6 units a second, a lifetime of 0.5 seconds leaves 3 units of trail out of the 12
        // travelled. The margin of 0.2 is two frames' movement.
        Assert.InRange(trail.Length, 2.8f, 3.2f);

        Move(1f);
        Time.TimeScale = 0f;
        t.Seconds(1f);
        Assert.InRange(trail.Length, 2.8f, 3.2f); // frozen time: nothing ages

        Time.TimeScale = 1f;
        // The object now stands still for longer than the lifetime, so the old points expire and
        // none with any length replace them. A single point may remain, since one point spans no
        // distance.
        t.Seconds(0.6f);
        Assert.True(trail.Length < 1e-3f);
        Assert.True(trail.PointCount <= 1);
    }

    [Fact]
    public void A_trail_narrows_and_fades_from_the_object_to_its_tail()
    {
        using var t = new TestLoop();
        Camera.Create2D(5f, Color.Black);
        var obj = new SceneObject("puck");
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Width = 1f;
        for (int i = 0; i < 12; i++)
        {
            obj.Transform.Translate(new Vector3(0.1f, 0f, 0f));
            t.Frames(1);
        }
        var g = new RecordingGraphics();
        t.Loop.Renderer.DrawScene(g);
        var triangles = g.Calls.Where(c => c.Kind == "Triangle").ToArray();
        Assert.NotEmpty(triangles);
        // The trail is recorded from tail to head, so the first triangle is the oldest end and the
        // last lies at the object. The width checks below rely on the same order.
        Assert.True(triangles[0].Color.A < triangles[^1].Color.A, "the tail is fainter than the head");
        // The puck moves along x, so the trail's width lies along y, and A and B are a triangle's
        // first two points, on opposite sides of the trail.
        float tailWidth = MathF.Abs(triangles[0].A.Y - triangles[0].B.Y);
        float headWidth = MathF.Abs(triangles[^1].A.Y - triangles[^1].B.Y);
        Assert.True(tailWidth < headWidth, $"tail {tailWidth} should be narrower than head {headWidth}");
    }
}
