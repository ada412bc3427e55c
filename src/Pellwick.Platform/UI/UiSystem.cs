using System.Numerics;

namespace Pellwick.Platform;

/// <summary>Runs the UI of a world once per frame, in real time: lays out every canvas, routes the pointer (mouse
/// button 0) to the top-most element under it, drives the widgets and fills <see cref="DrawList"/> in paint order.
/// Paint order is canvases by <see cref="Canvas.SortOrder"/>, then the hierarchy depth first with later siblings on top;
/// the pointer goes to the last-painted hit area under it and then to the first handler at or above that object, so a
/// panel over a button takes the click. A locked pointer (mouse look) is not routed.</summary>
public sealed class UiSystem : IFrameSystem
{
    /// <summary>After tweens and animation, so what they moved is drawn this frame. A world-tap system that asks
    /// <see cref="ConsumedPointerThisFrame"/> should run later; earlier code can call <see cref="IsPointerOverUi"/>.</summary>
    public const int DefaultOrder = 1000;

    /// <summary>How far a press must move before it becomes a drag of a different object.</summary>
    public const float DragThresholdPixels = 8f;

    private readonly List<Canvas> canvases = new();
    private Canvas[] ordered = new Canvas[8];
    private int orderedCount;
    private readonly List<MinimapMarker> markers = new();
    private readonly List<UiWidget> widgets = new(64);
    private UiHit[] hits = new UiHit[128];
    private int hitCount;
    private readonly UiPointer pointer = new();
    private readonly UiPainter painter;
    private readonly ApproximateTextMeasurer approximate = new();
    private int passStamp;
    private bool collecting;
    private bool painting;
    // the draw list is filled in the frame only while someone reads it (a host that draws); otherwise on request
    private bool drawListWanted = true;
    private bool paintStale;

    private bool heldLastFrame;
    private bool pressed;
    private GameObject? pressObject;
    private GameObject? dragObject;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    private UiSystem(World world)
    {
        World = world;
        painter = new UiPainter(this);
        painter.List.BeforeRead = OnDrawListRead;
    }

    /// <summary>The world's UI system, added to the world on first use.</summary>
    public static UiSystem For(World world)
    {
        var system = world.GetSystem<UiSystem>();
        if (system != null) return system;
        system = new UiSystem(world);
        world.AddSystem(system);
        return system;
    }

    public World World { get; }

    public int Order => DefaultOrder;

    /// <summary>This frame's UI as paint commands, in window pixels. A host that reads its commands every frame gets
    /// them filled during the frame; in a world where nobody reads them (headless) the frame skips the painting, and
    /// the first read paints the UI as it is then.</summary>
    public UiDrawList DrawList => painter.List;

    private void OnDrawListRead()
    {
        drawListWanted = true;
        if (paintStale) Refresh();
    }

    /// <summary>The pointer is over a UI element that takes it (a raycast target or a touch region).</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>This frame's press, hold, release or wheel belonged to the UI, so the world must not act on it.</summary>
    public bool ConsumedPointerThisFrame { get; private set; }

    /// <summary>The top-most UI object under the pointer.</summary>
    public GameObject? HoveredObject { get; private set; }

    /// <summary>The object whose pointer handlers a press now would reach (a button being hovered).</summary>
    public GameObject? HoveredHandler { get; private set; }

    public ITextMeasurer TextMeasurer => World.Services.Find<ITextMeasurer>() ?? approximate;

    internal List<MinimapMarker> Markers => markers;

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddMarker(MinimapMarker marker)
    {
        if (!markers.Contains(marker)) markers.Add(marker);
    }

    internal void RemoveMarker(MinimapMarker marker) => markers.Remove(marker);

    public void FrameStep(float deltaSeconds)
    {
        float real = World.Clock.UnscaledDeltaTime;
        Build(collect: true, paint: false);
        Route();
        for (int i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            if (!IsLive(w)) continue;
            try { w.Tick(this, real); }
            catch (Exception e) { World.ReportException(e, w); }
        }
        // lay out again after the widgets moved things; paint only for someone who reads the list
        bool paint = drawListWanted;
        drawListWanted = false;
        Build(collect: false, paint: paint);
        paintStale = !paint;
    }

    /// <summary>Lays out and repaints now (hosts that change the UI after the frame, tests).</summary>
    public void Refresh()
    {
        Build(collect: false, paint: true);
        paintStale = false;
    }

    /// <summary>The top-most UI object that takes the pointer at a window position, from the latest layout.</summary>
    public GameObject? Raycast(Vector2 windowPosition)
    {
        for (int i = hitCount - 1; i >= 0; i--)
        {
            ref var h = ref hits[i];
            if (!h.Clip.Contains(windowPosition) || !h.Geometry.ContainsScreenPoint(windowPosition)) continue;
            if (h.Object.IsDestroyed || !h.Object.ActiveInHierarchy) continue;
            return h.Object;
        }
        return null;
    }

    public bool IsPointerOverUi(Vector2 windowPosition) => Raycast(windowPosition) != null;

    internal static bool IsLive(Component c) => c.enabledInWorld && !c.IsDestroyed;

    // ---- layout and paint ----

    private void Build(bool collect, bool paint)
    {
        collecting = collect;
        painting = paint;
        passStamp++;
        hitCount = 0;
        if (collect) widgets.Clear();
        if (paint)
        {
            painter.List.Clear();
            painter.Measurer = TextMeasurer;
        }
        SortCanvases();
        var screen = new UiRect(0f, 0f, World.Screen.Width, World.Screen.Height);
        for (int i = 0; i < orderedCount; i++)
        {
            var canvas = ordered[i];
            ordered[i] = null!;
            if (!IsLive(canvas) || IsNested(canvas)) continue;
            float scale = canvas.ScaleFactor;
            var root = UiGeometry.Root(screen.Size / scale, scale);
            canvas.GetComponent<RectTransform>()?.StoreLayout(root);
            painter.Clip = screen;
            VisitContent(canvas.GameObject, root, screen);
        }
    }

    private void SortCanvases()
    {
        if (ordered.Length < canvases.Count) ordered = new Canvas[Math.Max(canvases.Count, ordered.Length * 2)];
        orderedCount = canvases.Count;
        for (int i = 0; i < orderedCount; i++)
        {
            var c = canvases[i];
            int j = i;
            while (j > 0 && Before(c, ordered[j - 1])) { ordered[j] = ordered[j - 1]; j--; }
            ordered[j] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.InstanceId < b.InstanceId;

    /// <summary>A canvas inside another canvas is laid out as part of the outer one.</summary>
    private static bool IsNested(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            var outer = t.GameObject.GetComponent<Canvas>();
            if (outer != null && IsLive(outer)) return true;
        }
        return false;
    }

    private void Visit(GameObject go, in UiGeometry parent, UiRect clip)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var rt = go.GetComponent<RectTransform>();
        UiGeometry g;
        if (rt == null) g = parent; // an object without a layout of its own covers its parent
        else
        {
            var owner = rt.scrollOwner;
            if (owner != null && rt.scrollStamp == passStamp && IsLive(owner)) owner.ArrangeContent(rt, parent);
            rt.ComputeLocal(parent.Size, out var pivotPoint, out var size);
            g = parent.Child(pivotPoint, size, rt.Pivot, rt.LocalScale, rt.Rotation);
            rt.StoreLayout(g);
        }
        VisitContent(go, g, clip);
    }

    private void VisitContent(GameObject go, in UiGeometry g, UiRect clip)
    {
        bool hittable = false;
        ScrollView? clipper = null;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!IsLive(c)) continue;
            if (c is Graphic graphic)
            {
                if (painting) Paint(graphic, g);
                hittable |= graphic.RaycastTarget;
            }
            else if (c is UiWidget widget)
            {
                if (collecting) widgets.Add(widget);
                hittable |= widget.CatchesPointer;
                if (widget is ScrollView scroll)
                {
                    clipper = scroll;
                    if (scroll.Content != null)
                    {
                        scroll.Content.scrollOwner = scroll;
                        scroll.Content.scrollStamp = passStamp;
                    }
                }
            }
        }
        if (hittable && clip.Overlaps(g.Bounds)) AddHit(go, g, clip);

        var t = go.Transform;
        if (t.ChildCount == 0) return;
        var childClip = clip;
        if (clipper != null)
        {
            childClip = clip.Intersect(g.Bounds);
            if (painting) painter.PushClip(childClip);
        }
        var previous = painter.Clip;
        painter.Clip = childClip;
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i).GameObject, g, childClip);
        painter.Clip = previous;
        if (clipper != null && painting) painter.PopClip();
    }

    private void Paint(Graphic graphic, in UiGeometry g)
    {
        try { graphic.Paint(painter, g); }
        catch (Exception e) { World.ReportException(e, graphic); }
    }

    private void AddHit(GameObject go, in UiGeometry g, UiRect clip)
    {
        if (hitCount == hits.Length) Array.Resize(ref hits, hits.Length * 2);
        ref var h = ref hits[hitCount++];
        h.Object = go;
        h.Geometry = g;
        h.Clip = clip;
    }

    // ---- pointer routing ----

    private void Route()
    {
        var input = World.Input;
        bool locked = input.PointerLocked;
        var position = input.MousePosition;
        bool held = input.GetMouseButton(0) && !locked;
        // Edges come from the UI's own last look, so input set between frames (tests, hosts) is seen as well.
        bool down = held && !heldLastFrame;
        heldLastFrame = held;

        var over = locked ? null : Raycast(position);
        HoveredObject = over;
        HoveredHandler = FindHandlerObject<IUiPointerHandler>(over);
        PointerOverUi = over != null;
        bool consumed = false;

        pointer.Position = position;
        pointer.Over = over;
        pointer.ScrollDelta = 0f;
        pointer.Cancelled = false;
        pointer.ReleasedOverPress = false;

        if (pressed && pressObject != null && !IsUsable(pressObject)) pressObject = null; // it went away mid-press
        if (pressed && dragObject != null && !IsUsable(dragObject)) { dragObject = null; dragging = false; }

        if (down && !pressed && over != null)
        {
            pressed = true;
            pressPosition = lastPosition = position;
            pressObject = HoveredHandler;
            dragObject = FindHandlerObject<IUiDragHandler>(over);
            dragging = false;
            pointer.PressPosition = position;
            pointer.Delta = Vector2.Zero;
            if (pressObject != null) SendPointerDown(pressObject);
        }

        if (pressed)
        {
            consumed = true;
            pointer.PressPosition = pressPosition;
            pointer.Delta = position - lastPosition;
            if (dragObject != null && !dragging)
            {
                bool sameObject = dragObject == pressObject;
                bool moved = sameObject ? pointer.Delta != Vector2.Zero : Vector2.Distance(position, pressPosition) >= DragThresholdPixels;
                if (moved)
                {
                    dragging = true;
                    if (!sameObject && pressObject != null)
                    {
                        // The drag takes the press: a button inside a scroll view is not clicked by scrolling it.
                        pointer.Cancelled = true;
                        SendPointerUp(pressObject);
                        pointer.Cancelled = false;
                        pressObject = null;
                    }
                    SendBeginDrag(dragObject);
                    pointer.Delta = position - pressPosition; // the motion inside the threshold counts too
                }
            }
            if (dragging && dragObject != null && pointer.Delta != Vector2.Zero) SendDrag(dragObject);

            if (!held)
            {
                if (dragging && dragObject != null) SendEndDrag(dragObject);
                if (pressObject != null)
                {
                    pointer.ReleasedOverPress = HoveredHandler == pressObject;
                    pointer.Cancelled = locked;
                    SendPointerUp(pressObject);
                }
                pressed = false;
                pressObject = dragObject = null;
                dragging = false;
            }
            lastPosition = position;
        }

        if (!locked && input.ScrollDelta != 0f && over != null)
        {
            consumed = true;
            var target = FindHandlerObject<IUiScrollHandler>(over);
            if (target != null)
            {
                pointer.ScrollDelta = input.ScrollDelta;
                SendScroll(target);
            }
        }
        ConsumedPointerThisFrame = consumed;
    }

    private static bool IsUsable(GameObject go) => !go.IsDestroyed && go.ActiveInHierarchy;

    /// <summary>The first object from <paramref name="start"/> up whose live components include a <typeparamref name="T"/>.</summary>
    private static GameObject? FindHandlerObject<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && IsLive(components[i])) return t.GameObject;
        }
        return null;
    }

    private void SendPointerDown(GameObject go) => Send<IUiPointerHandler>(go, static (h, p) => h.OnUiPointerDown(p));
    private void SendPointerUp(GameObject go) => Send<IUiPointerHandler>(go, static (h, p) => h.OnUiPointerUp(p));
    private void SendBeginDrag(GameObject go) => Send<IUiDragHandler>(go, static (h, p) => h.OnUiBeginDrag(p));
    private void SendDrag(GameObject go) => Send<IUiDragHandler>(go, static (h, p) => h.OnUiDrag(p));
    private void SendEndDrag(GameObject go) => Send<IUiDragHandler>(go, static (h, p) => h.OnUiEndDrag(p));
    private void SendScroll(GameObject go) => Send<IUiScrollHandler>(go, static (h, p) => h.OnUiScroll(p));

    /// <summary>Gives a notice to every live handler on the object, in component order; a failing one does not stop the rest.</summary>
    private void Send<T>(GameObject go, Action<T, UiPointer> notice) where T : class
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            try { notice(handler, pointer); }
            catch (Exception e) { World.ReportException(e, components[i]); }
        }
    }
}
