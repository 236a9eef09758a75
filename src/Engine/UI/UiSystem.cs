using System.Numerics;

namespace Vyx.Engine;

/// <summary>
/// The user interface: the canvases drawn after the scene, pointer events for their controls, keyboard focus for
/// menus, and the side cursors' rings on top of everything.
/// </summary>
/// <remarks>
/// Keyboard focus moves among the active, interactable buttons of the top-most screen that has one (a screen is a
/// direct child of a canvas, or an object marked with <see cref="UiScreen"/>; later ones lie over earlier ones):
/// Tab and Shift+Tab in hierarchy order, the arrow keys to the nearest button that way, and Enter or Space clicks
/// the focused one. While the ring is hidden, the first of these keys only shows it, on the screen's first button;
/// a touch hides it again. When the focused
/// button's screen closes, the focus moves to the first button of the new top screen. Escape raises
/// <see cref="BackPressed"/> whether navigation is on or not. Inside a <see cref="ScrollView"/>, controls are drawn
/// and touched only within its viewport, a finger that drags the view presses nothing, the wheel scrolls the view
/// under the mouse, and a focused button is scrolled into view.
/// </remarks>
public sealed class UiSystem
{
    private const float FocusMargin = 10f;

    private readonly EngineLoop _loop;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _canvasOrder = new();
    private readonly List<ISideFed> _sideFed = new();
    private readonly List<UiEntry> _entries = new();
    private int _drawFrom;
    private readonly List<UiEntry> _focusable = new();
    private readonly Dictionary<int, PointerState> _pointers = new();
    private readonly List<int> _gone = new();
    private long _shownCount;
    private bool _entriesStale = true;
    private bool _showFocus;
    private SceneObject? _focusScreen;
    private Vector2 _focusCenter;
    /// <summary>The button the focus was last on, per screen: going back to a screen takes the focus back there.</summary>
    private readonly Dictionary<SceneObject, Button> _lastOnScreen = new();

    internal UiSystem(EngineLoop loop) => _loop = loop;

    /// <summary>Whether the arrows, Tab, Enter and Space work the menus; switch it off while a match uses those keys.</summary>
    public bool KeyboardNavigation { get; set; } = true;

    /// <summary>Raised when Escape goes down.</summary>
    public event Action? BackPressed;

    /// <summary>The button that keyboard focus is on (null when none).</summary>
    public Button? FocusedButton { get; private set; }

    /// <summary>Puts the keyboard focus on <paramref name="button"/> and shows it there, as a screen that took the
    /// keys for a while (switching <see cref="KeyboardNavigation"/> off) hands them back where the player was.</summary>
    public void Focus(Button button)
    {
        FocusedButton = button;
        _showFocus = KeyboardNavigation;
    }

    /// <summary>Whether a raycast target of an active canvas lies under a screen point.</summary>
    public bool IsPointerOverUI(Vector2 screenPoint)
    {
        Collect(forDrawing: false);
        return TopmostAt(screenPoint) is not null;
    }

    /// <summary>Whether this frame's finger was over a raycast target when pointer events went out.</summary>
    public bool IsFingerOverUI(int fingerId) => _pointers.TryGetValue(fingerId, out var s) && s.OverUi;

    /// <summary>The top-most active control on an object of that name, under an active canvas.</summary>
    public UIElement? Find(string name)
    {
        Collect(forDrawing: false);
        for (int i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Element.Name == name) return _entries[i].Element;
        return null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.ShownAt = _shownCount++;
        _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void AddSideFed(ISideFed control) => _sideFed.Add(control);

    internal void RemoveSideFed(ISideFed control) => _sideFed.Remove(control);

    // ---- the input step ----

    internal void DispatchPointers()
    {
        foreach (var (id, state) in _pointers)
            if (state.Gone) _gone.Add(id);
        foreach (var id in _gone) _pointers.Remove(id);
        _gone.Clear();

        foreach (var control in _sideFed.ToArray()) Guard(control.ReadSide, "side controls");

        _entriesStale = true;
        foreach (var touch in _loop.Input.Touches) Dispatch(touch);
        Wheel();
        Navigate();
    }

    /// <summary>The wheel scrolls the scroll view under the mouse.</summary>
    private void Wheel()
    {
        var input = _loop.Input;
        if (input.MouseWheel == 0f) return;
        if (_entriesStale) Collect(forDrawing: false);
        if (TopmostAt(input.MousePosition) is not { } hit || ScrollOf(hit.SceneObject) is not { } scroll) return;
        scroll.Wheel(input.MouseWheel);
        _entriesStale = true;
    }

    private void Dispatch(Touch touch)
    {
        var e = new PointerEvent(touch.FingerId, touch.Position);
        if (_entriesStale)
        {
            Collect(forDrawing: false);
            _entriesStale = false;
        }
        var hit = TopmostAt(touch.Position);
        var target = hit is null ? null : HandlerOwner(hit.SceneObject);

        if (touch.Phase == TouchPhase.Began || !_pointers.TryGetValue(touch.FingerId, out var state))
        {
            state = new PointerState();
            _pointers[touch.FingerId] = state;
            if (touch.Phase == TouchPhase.Began)
            {
                _showFocus = false;
                state.Pressed = target;
                state.Hovered = target;
                state.Scroll = hit is null ? null : ScrollOf(hit.SceneObject);
                state.Start = state.Last = touch.Position;
                Send(target, e, static (h, ev) => h.OnPointerEnter(ev));
                Send(target, e, static (h, ev) => h.OnPointerDown(ev));
            }
        }
        state.OverUi = hit is not null;
        if (Scrolls(state, touch, e)) return;

        if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            state.Gone = true;
            Send(state.Pressed, e, static (h, ev) => h.OnPointerUp(ev));
            if (touch.Phase == TouchPhase.Ended && target is not null && target == state.Pressed)
                Send(target, e, static (h, ev) => h.OnPointerClick(ev));
            Send(state.Hovered, e, static (h, ev) => h.OnPointerExit(ev));
            return;
        }
        if (target != state.Hovered)
        {
            Send(state.Hovered, e, static (h, ev) => h.OnPointerExit(ev));
            state.Hovered = target;
            Send(target, e, static (h, ev) => h.OnPointerEnter(ev));
        }
        if (touch.Phase == TouchPhase.Moved) Send(state.Pressed, e, static (h, ev) => h.OnPointerDrag(ev));
    }

    /// <summary>
    /// Moves a finger's scroll view with it once the finger has gone past the view's drag threshold; the press it
    /// began is then let go without a click. False while the finger is not scrolling.
    /// </summary>
    private bool Scrolls(PointerState state, Touch touch, PointerEvent e)
    {
        if (state.Scroll is not { } scroll) return false;
        if (!state.Scrolling)
        {
            if (Vector2.Distance(touch.Position, state.Start) <= scroll.DragThreshold) return false;
            state.Scrolling = true;
            Send(state.Pressed, e, static (h, ev) => h.OnPointerUp(ev));
            Send(state.Hovered, e, static (h, ev) => h.OnPointerExit(ev));
            state.Pressed = state.Hovered = null;
        }
        if (scroll.IsActiveAndEnabled) scroll.DragBy(touch.Position.Y - state.Last.Y);
        state.Last = touch.Position;
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled) state.Gone = true;
        _entriesStale = true;
        return true;
    }

    /// <summary>The nearest active scroll view at or above <paramref name="obj"/>.</summary>
    private static ScrollView? ScrollOf(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } scroll) return scroll;
        return null;
    }

    /// <summary>The top-most raycast target under a point in the last walk.</summary>
    private UIElement? TopmostAt(Vector2 point)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Element.RaycastTarget && entry.Shows(point) && entry.Element.Contains(entry.Unturn(point), entry.Rect)) return entry.Element;
        }
        return null;
    }

    /// <summary>The nearest object at or above <paramref name="obj"/>, up to its canvas, with a pointer handler.</summary>
    private static SceneObject? HandlerOwner(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            foreach (var c in o.Components)
                if (c is IPointerHandler && c.IsActiveAndEnabled) return o;
            if (o.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private void Send(SceneObject? target, PointerEvent e, Action<IPointerHandler, PointerEvent> call)
    {
        if (target is null) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IPointerHandler h || !components[i].IsActiveAndEnabled) continue;
            try { call(h, e); }
            catch (Exception ex) { Log.Exception(ex, $"pointer event on '{target.Name}'"); }
            _entriesStale = true;
        }
    }

    private void Navigate()
    {
        var input = _loop.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            try { BackPressed?.Invoke(); }
            catch (Exception ex) { Log.Exception(ex, "back handler"); }
        }
        if (!KeyboardNavigation)
        {
            _showFocus = false;
            return;
        }
        bool tab = input.GetKeyDown(Key.Tab);
        Vector2 way = input.GetKeyDown(Key.Up) ? Vector2.UnitY
            : input.GetKeyDown(Key.Down) ? -Vector2.UnitY
            : input.GetKeyDown(Key.Right) ? Vector2.UnitX
            : input.GetKeyDown(Key.Left) ? -Vector2.UnitX
            : Vector2.Zero;
        bool press = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter) || input.GetKeyDown(Key.Space);
        bool keyed = tab || way != Vector2.Zero || press;
        if (!keyed && !_showFocus) return;

        if (_entriesStale) Collect(forDrawing: false);
        FindFocusable();
        int current = -1;
        for (int i = 0; i < _focusable.Count; i++)
            if (_focusable[i].Element == FocusedButton) current = i;
        if (current < 0)
        {
            // The focused button went away. When its screen is still on top (a switch that swapped for its other
            // half, say), the focus moves to the button nearest to where it was; when the screen closed, to the
            // button it was last on in the new top screen (back on the home list, the tile the player left it by),
            // or that screen's first.
            FocusedButton = null;
            if (_showFocus && _focusable.Count > 0) FocusOn(current = NearestTo(_focusScreen, _focusCenter));
        }
        if (!keyed || _focusable.Count == 0) return;
        if (!_showFocus)
        {
            // The first key only shows where the focus is.
            _showFocus = true;
            FocusOn(0);
            return;
        }
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (tab) current = (current + (shift ? _focusable.Count - 1 : 1)) % _focusable.Count;
        else if (way != Vector2.Zero) current = Nearest(current, way);
        FocusOn(current);
        if (press) FocusedButton!.Click();
    }

    /// <summary>Puts the focus on a focusable button, scrolling it into view inside a scroll view.</summary>
    private void FocusOn(int index)
    {
        var entry = _focusable[index];
        FocusedButton = (Button)entry.Element;
        _focusScreen = entry.Screen;
        _focusCenter = entry.Rect.Center;
        _lastOnScreen[entry.Screen] = FocusedButton;
        if (entry.Clip is null || ScrollOf(entry.Element.SceneObject) is not { } scroll) return;
        scroll.Reveal(entry.Rect);
        _entriesStale = true;
    }

    /// <summary>
    /// The focusable button closest to <paramref name="point"/> when they lie on <paramref name="screen"/>; else the
    /// one the focus was last on in their screen.
    /// </summary>
    private int NearestTo(SceneObject? screen, Vector2 point)
    {
        if (_focusable[0].Screen != screen) return LastOnTopScreen();
        int best = 0;
        for (int i = 1; i < _focusable.Count; i++)
            if (Vector2.DistanceSquared(_focusable[i].Rect.Center, point) < Vector2.DistanceSquared(_focusable[best].Rect.Center, point))
                best = i;
        return best;
    }

    /// <summary>The focusable button the focus was last on in their screen; the first when none of them was.</summary>
    private int LastOnTopScreen()
    {
        var screen = _focusable[0].Screen;
        if (!_lastOnScreen.TryGetValue(screen, out var last)) return 0;
        for (int i = 0; i < _focusable.Count; i++)
            if (_focusable[i].Element == last) return i;
        _lastOnScreen.Remove(screen);
        return 0;
    }

    /// <summary>The interactable buttons of the top-most screen that has any, in hierarchy order.</summary>
    private void FindFocusable()
    {
        _focusable.Clear();
        SceneObject? screen = null;
        for (int i = _entries.Count - 1; i >= 0 && screen is null; i--)
            if (_entries[i].Element is Button { Interactable: true }) screen = _entries[i].Screen;
        foreach (var entry in _entries)
            if (entry.Screen == screen && entry.Element is Button { Interactable: true }) _focusable.Add(entry);
    }

    /// <summary>The closest button in a direction, favouring ones in line; the current one when there is none.</summary>
    private int Nearest(int current, Vector2 way)
    {
        var from = _focusable[current].Rect.Center;
        int best = current;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _focusable.Count; i++)
        {
            var d = _focusable[i].Rect.Center - from;
            float along = Vector2.Dot(d, way);
            if (i == current || along <= 1f) continue;
            float score = along + 2f * MathF.Abs(d.X * way.Y - d.Y * way.X);
            if (score < bestScore) (best, bestScore) = (i, score);
        }
        return best;
    }

    // ---- drawing ----

    internal void Draw(IGraphics g)
    {
        CollectForDrawing();
        DrawCollected(g);
    }

    /// <summary>
    /// Collects what the interface draws this frame. True when a control paints the whole canvas opaquely, so that
    /// nothing drawn before it (the world, and the controls under it) can show: those are then left undrawn.
    /// </summary>
    internal bool CollectForDrawing()
    {
        Collect(forDrawing: true);
        _drawFrom = 0;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Alpha < 1f || !entry.Turn.IsIdentity || entry.Clip is not null || !entry.Element.FillsOpaquely) continue;
            if (entry.Rect is { X: <= 0f, Y: <= 0f } && entry.Rect.XMax >= Screen.Width && entry.Rect.YMax >= Screen.Height)
            {
                _drawFrom = i;
                return true;
            }
        }
        return false;
    }

    /// <summary>Draws what <see cref="CollectForDrawing"/> collected, from the last control that covers the canvas.</summary>
    internal void DrawCollected(IGraphics g)
    {
        Rect? clip = null;
        for (int i = _drawFrom; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Alpha <= 0f || entry.Scale <= 0f || !entry.Visible) continue;
            Clip(g, ref clip, entry.Clip);
            bool turned = !entry.Turn.IsIdentity;
            if (turned) g.PushTransform(CanvasSpace.ScreenToDraw(entry.Turn));
            try { entry.Element.Draw(g, entry.Rect, entry.Scale, entry.Alpha); }
            catch (Exception ex) { Log.Exception(ex, $"{entry.Element.GetType().Name} drawing on '{entry.Element.Name}'"); }
            finally { if (turned) g.PopTransform(); }
        }
        Clip(g, ref clip, null);
        DrawFocus(g);
        DrawCursor(g, Side.Red, Color.Red);
        DrawCursor(g, Side.Blue, Color.Blue);
    }

    private void DrawFocus(IGraphics g)
    {
        if (!KeyboardNavigation || !_showFocus || FocusedButton is null) return;
        foreach (var entry in _entries)
        {
            if (entry.Element != FocusedButton || !entry.Visible) continue;
            if (entry.Clip is { } clip) g.PushClip(CanvasSpace.ScreenToDraw(clip));
            float margin = FocusMargin * entry.Scale;
            var ring = CanvasSpace.ScreenToDraw(entry.Rect).Inflate(margin);
            bool turned = !entry.Turn.IsIdentity;
            if (turned) g.PushTransform(CanvasSpace.ScreenToDraw(entry.Turn));
            g.RoundedRectOutline(ring, FocusedButton.CornerRadius * entry.Scale + margin, 6f * entry.Scale, FocusRingColor(FocusedButton.Color));
            if (turned) g.PopTransform();
            if (entry.Clip is not null) g.PopClip();
        }
    }

    /// <summary>
    /// The focus ring's colour: yellow, or white around a yellow button, where a yellow ring would only read as the
    /// button's own edge and the focus could not be seen.
    /// </summary>
    internal static Color FocusRingColor(Color face) =>
        face.R > 200 && face.G > 150 && face.B < 110 && face.R - face.B > 150 ? Color.White : Color.Yellow;

    /// <summary>Switches the surface's clip from <paramref name="current"/> to <paramref name="next"/> when they differ.</summary>
    private static void Clip(IGraphics g, ref Rect? current, Rect? next)
    {
        if (current == next) return;
        if (current is not null) g.PopClip();
        if (next is { } rect) g.PushClip(CanvasSpace.ScreenToDraw(rect));
        current = next;
    }

    private void DrawCursor(IGraphics g, Side side, Color color)
    {
        var controls = _loop.Input.Controls(side);
        if (!controls.CursorEnabled || _loop.Clock.IsHeld) return; // a cursor resting under a card is not shown
        var at = CanvasSpace.ScreenToDraw(controls.CursorPosition);
        g.Ring(at, 40f, 46f, 0f, 360f, Color.White);
        g.Ring(at, 28f, 40f, 0f, 360f, color);
        if (controls.CursorDown) g.Circle(at, 18f, color);
    }

    // ---- walking the canvases ----

    /// <summary>Lists the active controls of the active canvases in drawing order, with their rectangles.</summary>
    private void Collect(bool forDrawing)
    {
        _entries.Clear();
        _canvasOrder.Clear();
        foreach (var c in _canvases)
        {
            var parent = c.Transform.Parent;
            if (parent is null || parent.SceneObject.GetComponentInParent<Canvas>() is null) _canvasOrder.Add(c);
        }
        _canvasOrder.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.ShownAt.CompareTo(b.ShownAt));
        foreach (var c in _canvasOrder) Walk(c.SceneObject, UiFrame.Screen, 1f, screen: null, clip: null, forDrawing);
    }

    /// <summary>Adds an object's controls and then its children's; <paramref name="screen"/> is null for a canvas root,
    /// <paramref name="clip"/> the viewport of the scroll views above it.</summary>
    private void Walk(SceneObject obj, UiFrame parentFrame, float parentAlpha, SceneObject? screen, Rect? clip, bool forDrawing)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        UIRect? rect = null;
        bool canvas = false, scrolls = false;
        float alpha = parentAlpha, feedback = 1f;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Canvas) canvas = true;
            else if (c is UIRect r) rect ??= r;
            else if (c is UIElement e && e.IsActiveAndEnabled)
            {
                scrolls |= e is ScrollView;
                alpha *= Math.Clamp(e.Alpha, 0f, 1f);
                if (forDrawing) feedback *= e.FeedbackScale;
            }
        }
        var frame = canvas ? UiFrame.Screen : parentFrame.Child(rect, obj.Transform, feedback);
        var screenRect = frame.ScreenRect;
        float scale = frame.UniformScale;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIElement e && e.IsActiveAndEnabled) _entries.Add(new UiEntry(e, screenRect, scale, alpha, screen ?? obj, frame.Turn, clip));
        var childClip = !scrolls ? clip : clip is { } outer ? ScrollView.Overlap(outer, screenRect) : screenRect;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            Walk(child, frame, alpha, screen is null || child.GetComponent<UiScreen>() is not null ? child : screen, childClip, forDrawing);
        }
    }

    private static void Guard(Action a, string what)
    {
        try { a(); }
        catch (Exception ex) { Log.Exception(ex, what); }
    }
}
