using System.Numerics;
using Vyx.Engine.Tests.Physics;

namespace Vyx.Engine.Tests.Drawing;

/// <summary>Moving bodies drawn between their fixed steps: smooth at 60 frames a second, exact where code puts them.</summary>
public sealed class InterpolationTests
{
    /// <summary>Notes where its object stands each time it is drawn.</summary>
    private sealed class DrawProbe : Renderer
    {
        public readonly List<Vector3> Drawn = new();

        protected internal override void Draw(WorldCanvas canvas) => Drawn.Add(Transform.Position);
    }

    private static (SceneObject Body, DrawProbe Probe) Moving(bool in3D, Vector3 velocity)
    {
        Camera.Create2D(10f, Color.Black);
        SceneObject body;
        if (in3D)
        {
            body = Scene3D.Ball("ball", Vector3.Zero);
            var rigid = body.GetComponent<RigidBody3D>()!;
            rigid.UseGravity = false;
            rigid.Velocity = velocity;
        }
        else
        {
            body = Scene2D.Ball("ball", Vector2.Zero);
            var rigid = body.GetComponent<RigidBody2D>()!;
            rigid.GravityScale = 0f;
            rigid.Velocity = new Vector2(velocity.X, velocity.Y);
        }
        // A child drawn with the body moves with it.
        var probe = new SceneObject("look", body.Transform).AddComponent<DrawProbe>();
        return (body, probe);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_at_constant_speed_moves_the_same_on_every_drawn_frame_while_logic_sees_its_steps(bool in3D)
    {
        using var t = new TestLoop();
        var (body, probe) = Moving(in3D, new Vector3(3f, 0f, 0f));
        t.Frames(10);
        var stepped = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            t.Frames(1);
            stepped.Add(body.Transform.Position.X);
        }

        var steps = probe.Drawn.Skip(10).Zip(probe.Drawn.Skip(11), (a, b) => b.X - a.X).ToList();
        Assert.All(steps, d => Assert.InRange(d, 0.05f * 0.95f, 0.05f * 1.05f));
        // Between draws the object stands where its last step left it: a multiple of the step's 0.06 units.
        Assert.All(stepped, x => Assert.Equal(0f, MathF.IEEERemainder(x, 0.06f), 3));
        Assert.Contains(stepped.Zip(stepped.Skip(1)), p => p.First == p.Second);
    }

    [Fact]
    public void A_body_moved_by_code_is_drawn_where_it_was_put_without_a_smear()
    {
        using var t = new TestLoop();
        var (body, probe) = Moving(false, new Vector3(3f, 0f, 0f));
        t.Frames(20);
        body.Transform.Position = new Vector3(-4f, 2f, 0f);
        t.Frames(1);
        var first = probe.Drawn[^1];
        t.Frames(1);
        var second = probe.Drawn[^1];

        // The jump frame shows the new place (or a little past it), never a point on the way there.
        Assert.InRange(first.X, -4f, -4f + 0.06f);
        Assert.Equal(2f, first.Y, 3);
        Assert.InRange(second.X - first.X, 0f, 0.1f);
    }
}
