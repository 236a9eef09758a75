/*
 * These tests check which renderers each camera draws, in what order, and where shapes and
 * pictures land on the canvas. Most build a Scene, which owns the TestLoop and makes cameras,
 * probes and groups in it. Scene.Draw then renders once, leaving two results: the Journal, where
 * probes note their turn, and the returned RecordingGraphics with the drawing calls. Tests of
 * order read the journal, and tests of geometry read the calls.
 */
using System.Numerics;

namespace Vyx.Engine.Tests.Drawing;

public sealed class RenderSystemTests
{
    /// <summary>Writes its name, and the camera it is drawn through, to a shared journal.</summary>
    private sealed class Probe : Renderer
    {
        /// <summary>
        /// Has to be set before the first draw; Scene.Probe hands over the scene's own list, so the
        /// probes write into one sequence.
        /// </summary>
        public List<string> Journal = null!;

        /// <summary>
        /// The camera is added to the name only when it isn't called "camera", which keeps the
        /// lists short in tests with a single default camera.
        /// </summary>
        protected internal override void Draw(WorldCanvas canvas) =>
            Journal.Add(canvas.Camera.Name == "camera" ? Name : $"{Name}@{canvas.Camera.Name}");
    }

    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// Created with the Scene, before any of its methods can make an object, and disposed with
        /// it.
        /// </summary>
        private readonly TestLoop _t = new();

        public List<string> Journal { get; } = new();

        public Camera Camera(string name = "camera", float depth = 0f, int mask = ~0)
        {
            var obj = new SceneObject(name);
            obj.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            var camera = obj.AddComponent<Camera>();
            camera.Depth = depth;
            camera.CullingMask = mask;
            return camera;
        }

        /// <summary>
        /// Probes with equal layer and order are told apart by when they were made, so the order of
        /// these calls in a test is part of its set-up.
        /// </summary>
        public Probe Probe(string name, int layer = 0, int order = 0, SceneObject? parent = null)
        {
            var obj = new SceneObject(name, parent?.Transform);
            var probe = obj.AddComponent(new Probe { Journal = Journal, SortingLayer = layer, SortingOrder = order });
            return probe;
        }

        public SceneObject Group(string name, int order, SceneObject? parent = null)
        {
            var obj = new SceneObject(name, parent?.Transform);
            obj.AddComponent<SortingGroup>().SortingOrder = order;
            return obj;
        }

        /// <summary>
        /// The journal is emptied first, so it holds the latest draw only. No frame is run: the
        /// renderer is called directly, and changes to the scene have to show at once.
        /// </summary>
        public RecordingGraphics Draw()
        {
            Journal.Clear();
            var g = new RecordingGraphics();
            _t.Loop.Renderer.DrawScene(g);
            return g;
        }

        public void Dispose() => _t.Dispose();
    }

    [Fact]
    public void Two_d_renderers_sort_by_layer_then_order_then_creation()
    {
        using var s = new Scene();
        s.Camera();
        s.Probe("a", layer: 0, order: 5);
        s.Probe("b", layer: 1, order: -3);
        s.Probe("c", layer: 0, order: 5);
        s.Probe("d", layer: 0, order: -1);
        s.Draw();
        // The layer outweighs the order: "b" comes last in spite of its -3. "a" and "c" tie on
        // both, so the one made first goes first.
        Assert.Equal(new[] { "d", "a", "c", "b" }, s.Journal);
    }

    [Fact]
    public void A_sorting_group_draws_its_renderers_together_at_its_own_place()
    {
        using var s = new Scene();
        s.Camera();
        s.Probe("loose0", order: 0);
        var group = s.Group("group", order: 5);
        s.Probe("high", order: 10, parent: group);
        s.Probe("low", order: -10, parent: group);
        var inner = s.Group("inner", order: 0, parent: group);
        s.Probe("innermost", order: 100, parent: inner);
        s.Probe("loose5", order: 5); // ties with the group, made after it
        s.Probe("loose6", order: 6);
        s.Draw();
        // The group takes one place, at order 5, and its members are sorted only among themselves:
        // low -10, inner 0, high 10. The 100 of "innermost" counts only inside "inner", so it
        // still comes before "high".
        Assert.Equal(new[] { "loose0", "low", "innermost", "high", "loose5", "loose6" }, s.Journal);

        group.GetComponent<SortingGroup>()!.Enabled = false;
        s.Draw();
        // Without the outer group its members compete with the loose probes by their own orders.
        // "inner" is still enabled and stands at 0, tied with "loose0" but made later, so
        // "innermost" follows it.
        Assert.Equal(new[] { "low", "loose0", "innermost", "loose5", "loose6", "high" }, s.Journal);
    }

    [Fact]
    public void Each_camera_draws_only_the_layers_in_its_mask_in_depth_order()
    {
        using var s = new Scene();
        // Made first but given the greater depth, so the result shows that depth and not creation
        // decides the order of the cameras.
        s.Camera("top", depth: 1f, mask: 1 << 3);
        s.Camera("bottom", depth: 0f, mask: 1 << 0);
        s.Probe("default").SceneObject.Layer = 0;
        s.Probe("third").SceneObject.Layer = 3;
        // Neither mask has bit 5, so this probe must not appear in the journal at all.
        s.Probe("fifth").SceneObject.Layer = 5;
        s.Draw();
        Assert.Equal(new[] { "default@bottom", "third@top" }, s.Journal);
    }

    [Fact]
    public void Cameras_clear_in_depth_order_unless_told_not_to_and_no_camera_clears_black()
    {
        using var s = new Scene();
        Assert.Equal(new[] { "Clear" }, s.Draw().Kinds);
        Assert.Equal(Color.Black, s.Draw().Only("Clear").Color);

        var overlay = s.Camera("overlay", depth: 2f);
        overlay.ClearsBackground = false;
        s.Camera("front", depth: 1f).BackgroundColor = Color.Blue;
        s.Camera("back", depth: -1f).BackgroundColor = Color.Red;
        var clears = s.Draw().Calls.Where(c => c.Kind == "Clear").Select(c => c.Color);
        // Sorted by depth the cameras run back (-1), front (1), overlay (2), the reverse of how
        // they were made. The overlay adds no clear of its own.
        Assert.Equal(new[] { Color.Red, Color.Blue }, clears);
    }

    [Fact]
    public void Three_d_renderers_draw_in_one_pass_before_every_two_d_one()
    {
        using var s = new Scene();
        var camera = s.Camera();
        var shape = new SceneObject("shape").AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Circle;
        // Even a very low sorting order can't move a 2D shape ahead of the 3D pass, since it only
        // counts among 2D renderers.
        shape.SortingOrder = -100;
        new SceneObject("cube").AddComponent<MeshRenderer>();
        new SceneObject("ball").AddComponent<MeshRenderer>().Primitive = Primitive3D.Sphere;
        Assert.Equal(new[] { "Clear", "Begin3D", "Primitive", "Primitive", "End3D", "Circle" }, s.Draw().Kinds);

        camera.CullingMask = 0;
        // With nothing visible the 3D pass isn't opened at all, so not even an empty Begin3D and
        // End3D pair is recorded.
        Assert.Equal(new[] { "Clear" }, s.Draw().Kinds);
    }

    [Fact]
    public void A_camera_with_a_partial_viewport_fills_and_clips_to_it()
    {
        using var s = new Scene();
        var camera = s.Camera();
        camera.Viewport = new Rect(0f, 0f, 1f, 0.5f); // the bottom half of the screen
        new SceneObject("cube").AddComponent<MeshRenderer>();
        var g = s.Draw();
        // The viewport counts y from the bottom in fractions of the screen, the canvas from the
        // top in pixels. The lower half therefore starts at y 960, and its centre is at 960 + 480
        // = 1440.
        var bottomHalf = new Rect(0f, 960f, 1080f, 960f);
        // The background is a filled rectangle here instead of a Clear, so the other half of the
        // canvas is left alone. The clip encloses the 3D pass and is popped after it.
        Assert.Equal(new[] { "Rect", "PushClip", "Begin3D", "Primitive", "End3D", "PopClip" }, g.Kinds);
        Assert.Equal(new Vector2(540f, 1440f), g.Only("Rect").A);
        Assert.Equal(bottomHalf, g.Only("PushClip").Area);
        Assert.Equal(bottomHalf, g.Only("Begin3D").Area);
    }

    [Fact]
    public void Hidden_disabled_inactive_and_destroyed_renderers_are_not_drawn()
    {
        using var s = new Scene();
        s.Camera();
        var hidden = s.Probe("hidden");
        var disabled = s.Probe("disabled");
        var inactive = s.Probe("inactive");
        var destroyed = s.Probe("destroyed");
        hidden.Visible = false;
        disabled.Enabled = false;
        inactive.SceneObject.SetActive(false);
        SceneObject.DestroyNow(destroyed.SceneObject);
        s.Draw();
        // Each probe is kept out for a different reason, so a failure names in the journal the
        // case that slipped through.
        Assert.Empty(s.Journal);

        hidden.Visible = true;
        disabled.Enabled = true;
        inactive.SceneObject.SetActive(true);
        s.Draw();
        // Three of the states can be undone and those probes draw again; the destroyed one stays
        // away.
        Assert.Equal(new[] { "hidden", "disabled", "inactive" }, s.Journal);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, -30f)]   // anticlockwise in the world is clockwise on screen turned the other way
    [InlineData(-45f, 45f)]
    [InlineData(90f, -90f)]
    public void A_rectangle_lands_where_its_transform_puts_it(float worldDegrees, float screenDegrees)
    {
        using var s = new Scene();
        s.Camera(); // size 5: 192 canvas pixels per unit
        var obj = new SceneObject("box");
        obj.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, worldDegrees);
        obj.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var box = obj.AddComponent<ShapeRenderer>();
        box.Size = new Vector2(1f, 0.5f);
        var rect = s.Draw().Only("Rect");
        // The position (1, 2) gives 540 + 192 = 732 and 960 - 384 = 576. The size is multiplied by
        // the scale first: 1 x 2 x 192 = 384 wide and 0.5 x 1 x 192 = 96 high, and the turn
        // doesn't alter it.
        Assert.True(Vector2.Distance(new Vector2(732f, 576f), rect.A) < 1e-3f, $"centre {rect.A}");
        Assert.True(Vector2.Distance(new Vector2(384f, 96f), rect.B) < 1e-3f, $"size {rect.B}");
        // The recorded rotation has the opposite sign because canvas y points down.
        Assert.Equal(screenDegrees, rect.Value, 3);
    }

    [Fact]
    public void Circles_rings_and_polygons_follow_scale_turn_and_mirroring()
    {
        using var s = new Scene();
        s.Camera();
        ShapeRenderer Shape(ShapeKind kind, Vector3 scale, float degrees = 0f)
        {
            var obj = new SceneObject(kind.ToString());
            obj.Transform.LocalScale = scale;
            obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
            var shape = obj.AddComponent<ShapeRenderer>();
            shape.Shape = kind;
            return shape;
        }
        Shape(ShapeKind.Circle, new Vector3(3f, 3f, 1f));
        var quarter = Shape(ShapeKind.Ring, Vector3.One);
        quarter.ArcEnd = 90f;
        var mirrored = Shape(ShapeKind.Ring, new Vector3(-1f, 1f, 1f));
        mirrored.ArcEnd = 90f;
        var arrow = Shape(ShapeKind.Polygon, Vector3.One, degrees: 90f);
        arrow.Points = new[] { new Vector2(1f, 0f), new Vector2(-1f, 1f), new Vector2(-1f, -1f) };

        var g = s.Draw();
        // The scale of 3 applies to a radius of 0.5 units, the shape's size when none is set: 0.5
        // x 3 x 192 = 288.
        Assert.Equal(288f, g.Only("Circle").Value, 3);
        var rings = g.Calls.Where(c => c.Kind == "Ring").ToArray();
        // Screen angles grow clockwise: right to up is -90..0, and mirrored, left to up is 180..270.
        Assert.Equal((270f, 0f), (MathX.Wrap360(rings[0].B.X), MathX.Wrap360(rings[0].B.Y)));
        Assert.Equal((180f, 270f), (MathX.Wrap360(rings[1].B.X), MathX.Wrap360(rings[1].B.Y)));
        // Wrapping hides which way the arc runs, as 270 to 0 could be a sweep of 90 or of -270.
        // The raw angles must differ by +90.
        Assert.Equal(90f, rings[0].B.Y - rings[0].B.X, 3);
        var polygon = g.Only("Polygon");
        // The tip at (1, 0) turns to (0, 1), one unit above the centre: x stays 540 and y is 960 -
        // 192 = 768.
        Assert.Equal(540f, polygon.A.X, 3);                 // the tip, turned to point up
        Assert.Equal(768f, polygon.A.Y, 3);
    }

    [Fact]
    public void A_picture_belongs_to_the_run_that_registered_it()
    {
        using var first = new TestLoop();
        Pictures.Register(new Picture("Test_RunPicture", (_, _, _) => { }));
        Assert.NotNull(Pictures.Get("Test_RunPicture"));
        using var second = new TestLoop();
        second.Loop.MakeCurrent();
        // Pictures are looked up in whichever loop is current, so the name is unknown in the
        // second run and found again once the first is made current.
        Assert.Null(Pictures.Get("Test_RunPicture"));
        first.Loop.MakeCurrent();
        Assert.NotNull(Pictures.Get("Test_RunPicture"));
    }

    [Fact]
    public void A_picture_fills_its_world_rectangle_in_its_own_shape_and_turns_with_its_object()
    {
        using var s = new Scene();
        s.Camera().ClearsBackground = false;
        var drawn = new List<Rect>();
        // The callback draws nothing and only notes the rectangle it is given, so calls in the
        // recording come from the renderer itself. Turning off the camera's clear keeps the list
        // free of that too.
        Pictures.Register(new Picture("Test_WidePicture", (_, rect, _) => drawn.Add(rect), aspect: 2f));
        var obj = new SceneObject("banner");
        obj.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var picture = obj.AddComponent<PictureRenderer>();
        picture.PictureName = "Test_WidePicture";
        picture.Size = new Vector2(2f, 2f); // a square box: the wide picture keeps its shape inside it

        Assert.Empty(s.Draw().Calls);
        // The 2 x 2 box is 384 pixels square. An aspect of 2 keeps the full width and halves the
        // height to 192, centred on the object at (732, 960).
        Assert.Equal(Rect.FromCenter(new Vector2(732f, 960f), new Vector2(384f, 192f)), drawn[^1]);

        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var g = s.Draw();
        // An unturned picture gets its canvas rectangle directly. A turned one is drawn under a
        // transform that carries the position, so its rectangle is centred on zero and keeps its
        // size.
        Assert.Equal(new[] { "PushTransform", "PopTransform" }, g.Kinds);
        Assert.True(Vector2.Distance(new Vector2(732f, 960f), g.Calls[0].A) < 1e-3f);
        Assert.Equal(Vector2.Zero, drawn[^1].Center);
        Assert.True(Vector2.Distance(new Vector2(384f, 192f), drawn[^1].Size) < 1e-3f);
    }
}
