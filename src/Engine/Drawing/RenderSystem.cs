/*
 * Keeps the enabled cameras and renderers and paints them through an IGraphics when DrawScene
 * runs. Renderers register and unregister themselves as they are enabled and disabled. DrawScene
 * sorts the cameras, has SortRenderers rebuild the shared item and key lists once, then
 * DrawThrough walks that one sorted list twice per camera, for the 3D pass and for the 2D
 * renderers. Items refer to ranges of the key list, so the two lists must be rebuilt together.
 */
namespace Vyx.Engine;

/// <summary>
/// Draws the scene through its cameras, in increasing camera depth: each camera clears its viewport (when it
/// clears), draws the 3D renderers it sees, then the 2D renderers it sees in sorting order. Without a camera the
/// canvas is cleared to black.
/// </summary>
public sealed class RenderSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _drawOrder = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Item> _items = new();
    private readonly List<SortKey> _keys = new();
    private readonly ItemComparer _comparer;
    private WorldCanvas? _canvas;
    /// <summary>
    /// Shared by cameras, renderers and sorting groups; numbering starts at 1 because a Sequence of
    /// 0 means not numbered yet.
    /// </summary>
    private int _sequence;

    internal RenderSystem() => _comparer = new ItemComparer(_keys);

    /// <summary>Enabled cameras, in creation order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The first enabled camera tagged as the main camera, else the first enabled camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.SceneObject.CompareTag(Camera.MainCameraTag)) return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal int NextSequence() => ++_sequence;

    internal void AddCamera(Camera camera)
    {
        if (camera.Sequence == 0) camera.Sequence = NextSequence();
        // A camera enabled again keeps its number and returns to its old place: 2 goes back
        // between 1 and 3.
        int at = _cameras.FindIndex(c => c.Sequence > camera.Sequence);
        _cameras.Insert(at < 0 ? _cameras.Count : at, camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void AddRenderer(Renderer renderer)
    {
        if (renderer.Sequence == 0) renderer.Sequence = NextSequence();
        // Appended in the order of enabling; drawing order comes only from SortRenderers.
        _renderers.Add(renderer);
    }

    internal void RemoveRenderer(Renderer renderer) => _renderers.Remove(renderer);

    internal void DrawScene(IGraphics g)
    {
        if (_cameras.Count == 0)
        {
            g.Clear(Color.Black);
            return;
        }
        _drawOrder.Clear();
        // Sorting a copy leaves Cameras in creation order, which MainCamera relies on.
        _drawOrder.AddRange(_cameras);
        // List.Sort is not stable, so equal depths are settled by Sequence to keep the order the
        // same between frames.
        _drawOrder.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Sequence.CompareTo(b.Sequence));
        SortRenderers();
        // The canvas is kept between frames and made anew only when the graphics object changes;
        // DrawThrough points it at each camera.
        if (_canvas?.Graphics != g) _canvas = new WorldCanvas(g, _drawOrder[0]);
        foreach (var camera in _drawOrder) DrawThrough(camera, _canvas);
    }

    private void DrawThrough(Camera camera, WorldCanvas canvas)
    {
        canvas.Use(camera);
        var g = canvas.Graphics;
        var viewport = CanvasSpace.ScreenToDraw(camera.PixelRect);
        bool full = viewport is { X: <= 0f, Y: <= 0f } && viewport.XMax >= Screen.Width && viewport.YMax >= Screen.Height;
        if (camera.ClearsBackground)
        {
            // Clear takes no area, so a camera covering part of the screen fills just its own
            // viewport with a rectangle.
            if (full) g.Clear(camera.BackgroundColor);
            else g.Rect(viewport.Center, viewport.Size, 0f, camera.BackgroundColor);
        }
        if (!full) g.PushClip(viewport);
        try
        {
            Draw3D(camera, canvas, viewport);
            foreach (var item in _items)
                if (!item.Renderer.Is3D && camera.Sees(item.Renderer.SceneObject.Layer)) DrawOne(item.Renderer, canvas);
        }
        finally
        {
            // Popped even when drawing throws, so the clip can't carry over to the next camera.
            if (!full) g.PopClip();
        }
    }

    private void Draw3D(Camera camera, WorldCanvas canvas, Rect viewport)
    {
        // The 3D pass opens at the first 3D renderer this camera sees, so a camera without any
        // skips Begin3D and End3D.
        bool begun = false;
        try
        {
            foreach (var item in _items)
            {
                if (!item.Renderer.Is3D || !camera.Sees(item.Renderer.SceneObject.Layer)) continue;
                if (!begun)
                {
                    canvas.Graphics.Begin3D(camera.ToView3D(), viewport);
                    begun = true;
                }
                DrawOne(item.Renderer, canvas);
            }
        }
        finally
        {
            if (begun) canvas.Graphics.End3D();
        }
    }

    private static void DrawOne(Renderer renderer, WorldCanvas canvas)
    {
        // A renderer that throws is logged and the rest of the scene still draws.
        try { renderer.Draw(canvas); }
        catch (Exception e) { Log.Exception(e, $"{renderer.GetType().Name} drawing on '{renderer.SceneObject.Name}'"); }
    }

    /// <summary>
    /// Orders the visible renderers once for every camera. Each gets a key path: one (layer, order, sequence) entry
    /// for every enclosing sorting group, outermost first, then its own; paths compare entry by entry.
    /// </summary>
    private void SortRenderers()
    {
        _items.Clear();
        _keys.Clear();
        foreach (var r in _renderers)
        {
            if (!r.Visible || r.IsDestroyed) continue;
            int start = _keys.Count;
            _keys.Add(new SortKey(r.SortingLayer, r.SortingOrder, r.Sequence));
            // The walk starts at the renderer's own transform, so a group on the same object
            // counts too.
            for (var t = r.Transform; t is not null; t = t.Parent)
            {
                var group = t.SceneObject.GetComponent<SortingGroup>();
                if (group is { IsActiveAndEnabled: true }) _keys.Add(new SortKey(group.SortingLayer, group.SortingOrder, group.Sequence));
            }
            // Keys were gathered from the inside out; own, inner, outer becomes outer, inner, own.
            _keys.Reverse(start, _keys.Count - start);
            _items.Add(new Item(r, start, _keys.Count - start));
        }
        _items.Sort(_comparer);
    }

    private readonly record struct SortKey(int Layer, int Order, int Sequence) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
            if (Order != other.Order) return Order.CompareTo(other.Order);
            return Sequence.CompareTo(other.Sequence);
        }
    }

    private readonly record struct Item(Renderer Renderer, int KeyStart, int KeyCount);

    private sealed class ItemComparer(List<SortKey> keys) : IComparer<Item>
    {
        public int Compare(Item a, Item b)
        {
            int n = Math.Min(a.KeyCount, b.KeyCount);
            for (int i = 0; i < n; i++)
            {
                // The first differing entry decides: a renderer of order 5 inside a group of order
                // 0 draws before an ungrouped one of order 1 in the same layer.
                int c = keys[a.KeyStart + i].CompareTo(keys[b.KeyStart + i]);
                if (c != 0) return c;
            }
            return a.KeyCount.CompareTo(b.KeyCount);
        }
    }
}
