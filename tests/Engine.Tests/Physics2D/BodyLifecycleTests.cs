/*
 * Runs the same body-lifecycle checks against the 2D and the 3D world by passing an in3D flag
 * through helpers that pick the matching scene builder and body count. A test steps a TestLoop
 * frame by frame, changes objects between frames, then compares body counts, journal lines and
 * positions. Counts are read both before and after stepping, since a body may leave the world at
 * once while its exit callback comes with a later frame.
 */
using System.Numerics;
using Vyx.Engine;

namespace Vyx.Engine.Tests.Physics;

/// <summary>Both worlds in the frame: bodies leave and return with their objects, and a time scale of 0 stops them.</summary>
public sealed class BodyLifecycleTests
{
    private static int Bodies(TestLoop t, bool in3D) => in3D ? t.Loop.Physics3D.BodyCount : t.Loop.Physics2D.BodyCount;

    private static SceneObject Ball(bool in3D, string name, Vector3 at) =>
        in3D ? Scene3D.Ball(name, at) : Scene2D.Ball(name, new Vector2(at.X, at.Y));

    private static SceneObject Floor(bool in3D) => in3D
        ? Scene3D.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10))
        : Scene2D.Box("Floor", new(0, -0.5f), new(10, 1));

    /// <summary>
    /// The floor's top is at y = 0, so a ball of radius 0.5 rests at y = 0.5; 1.5 s is ample for
    /// the half-unit drop from y = 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_deactivated_body_leaves_the_world_with_an_exit_and_comes_back_at_rest(bool in3D)
    {
        using var t = new TestLoop();
        var floor = Floor(in3D);
        var ball = Ball(in3D, "Ball", new Vector3(0, 1, 0));
        t.Seconds(1.5f);
        Assert.Equal(new[] { "enter:Ball" }, floor.Journal().Lines);
        Assert.Equal(2, Bodies(t, in3D));

        ball.SetActive(false);
        // No frame has run since SetActive, so the body must be gone at once; the exit line is
        // read after two more frames.
        Assert.Equal(1, Bodies(t, in3D));
        t.Frames(2);
        Assert.Equal(new[] { "enter:Ball", "exit:Ball" }, floor.Journal().Lines);

        // Moved while inactive: the ball must come back at the new height and fall again, which
        // gives the second enter.
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.SetActive(true);
        Assert.Equal(2, Bodies(t, in3D));
        t.Seconds(2);
        Assert.Equal(new[] { "enter:Ball", "exit:Ball", "enter:Ball" }, floor.Journal().Lines);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }

    /// <summary>
    /// Three balls and the floor make four bodies under one root. The balls start at y = 0, sunk
    /// into the floor, so there are contacts to clear as well as bodies.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_a_tree_takes_every_body_and_joint_out_of_the_world(bool in3D)
    {
        using var t = new TestLoop();
        var root = new SceneObject("Mode");
        for (int i = 0; i < 3; i++) Ball(in3D, "Ball" + i, new Vector3(i * 2, 0, 0)).Transform.SetParent(root.Transform);
        Floor(in3D).Transform.SetParent(root.Transform);
        if (!in3D) root.Transform.GetChild(0).SceneObject.AddComponent<HingeJoint2D>();
        t.Frames(5);
        Assert.Equal(4, Bodies(t, in3D));
        if (!in3D) Assert.Equal(1, t.Loop.Physics2D.JointCount);

        SceneObject.Destroy(root);
        t.Frames(1);
        Assert.Equal(0, Bodies(t, in3D));
        Assert.Equal(0, in3D ? t.Loop.Physics3D.TouchingPairs : t.Loop.Physics2D.TouchingPairs);
        if (!in3D) Assert.Equal(0, t.Loop.Physics2D.JointCount);
    }

    /// <summary>
    /// Positions are compared exactly, since a single physics step during the 30 frozen frames
    /// would move a falling ball.
    /// </summary>
    [Fact]
    public void A_time_scale_of_zero_freezes_both_worlds()
    {
        using var t = new TestLoop();
        var ball2D = Scene2D.Ball("Ball2D", new(0, 5));
        var ball3D = Scene3D.Ball("Ball3D", new Vector3(0, 5, 0));
        t.Frames(10);
        t.Loop.Clock.TimeScale = 0f;
        var at2D = ball2D.Transform.Position;
        var at3D = ball3D.Transform.Position;
        t.Frames(30);
        Assert.Equal(at2D, ball2D.Transform.Position);
        Assert.Equal(at3D, ball3D.Transform.Position);

        t.Loop.Clock.TimeScale = 1f;
        t.Frames(10);
        Assert.True(ball2D.Transform.Position.Y < at2D.Y - 0.1f);
        Assert.True(ball3D.Transform.Position.Y < at3D.Y - 0.1f);
    }
}
