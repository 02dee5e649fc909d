namespace Kickstand.Engine;

/// <summary>Draws a frame's interface triangles; the window provides one, headless runs have none.</summary>
public interface IInterfacePainter
{
    void Paint(DrawList list);
}

/// <summary>
/// Runs the interface: lays out every canvas, hands pointer and keyboard events to the elements before the
/// components' updates, advances fades, and draws the canvases and the immediate-mode GUI after the 3D scene.
/// Layout, hit-testing and events work without a window; drawing needs a painter.
/// </summary>
public sealed class InterfaceSystem : EngineSystem
{
    private static InterfaceSystem? _cached;
    private static readonly Comparison<Canvas> CanvasOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.RegistrationOrder.CompareTo(b.RegistrationOrder);

    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _fading = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<(Graphic Graphic, Rect? Clip)> _raycastTargets = new();
    private readonly DrawList _drawList = new();
    private readonly PointerDispatcher _pointers;
    private readonly BaseEventData _submitEvent = new();
    private SceneObject? _selected;
    private int _registrations;
    private bool _backdropDrawn;

    public InterfaceSystem(IInterfacePainter? painter = null, IGlyphRasterizer? rasterizer = null)
    {
        Painter = painter;
        GlyphRasterizer = rasterizer;
        _pointers = new PointerDispatcher(this);
        Navigation = new SelectionNavigator(this, _selectables);
    }

    /// <summary>The interface system of the running engine, if it has one.</summary>
    public static InterfaceSystem? Current
    {
        get
        {
            if (!Runtime.IsRunning) return null;
            var runtime = Runtime.Current;
            if (_cached is not null && ReferenceEquals(_cached.Runtime, runtime)) return _cached;
            _cached = runtime.GetSystem<InterfaceSystem>();
            return _cached;
        }
    }

    public IInterfacePainter? Painter { get; set; }
    public IGlyphRasterizer? GlyphRasterizer { get; set; }

    /// <summary>Builds the draw list every frame even without a painter (tests and benchmarks look at it).</summary>
    public bool RecordDrawing { get; set; }

    /// <summary>The triangles of the last frame drawn.</summary>
    public DrawList DrawList => _drawList;

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public float DragThreshold
    {
        get => _pointers.DragThreshold;
        set => _pointers.DragThreshold = value;
    }

    internal PointerDispatcher Pointers => _pointers;

    internal SelectionNavigator Navigation { get; }

    internal SceneObject? Selected
    {
        get => _selected is not null && _selected.IsAlive() && _selected.ActiveInHierarchy ? _selected : null;
        set => _selected = value;
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.RegistrationOrder = _registrations++;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);
    internal void Register(Selectable selectable) => _selectables.Add(selectable);
    internal void Unregister(Selectable selectable) => _selectables.Remove(selectable);

    internal void TrackFade(Graphic graphic)
    {
        if (graphic.InFadeList) return;
        graphic.InFadeList = true;
        _fading.Add(graphic);
    }

    protected internal override void EarlyUpdate()
    {
        LayoutAll();
        _pointers.Process();
        Navigation.Process();
        SubmitSelected();
    }

    protected internal override void Update()
    {
        float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        for (int i = _fading.Count - 1; i >= 0; i--)
        {
            var g = _fading[i];
            if (g.IsAlive() && g.AdvanceFade(scaled, unscaled)) continue;
            g.InFadeList = false;
            _fading[i] = _fading[^1];
            _fading.RemoveAt(_fading.Count - 1);
        }
    }

    /// <summary>
    /// Draws the canvases and the immediate-mode GUI. With nothing to draw (headless) the canvases are not walked
    /// again: the next frame lays them out and hit-tests before anything reads them, as does a scripted click.
    /// </summary>
    protected internal override void Render()
    {
        for (int i = 0; i < _selectables.Count; i++) _selectables[i].RefreshVisualState();
        bool draw = Draws;
        if (draw)
        {
            if (!_backdropDrawn) Walk(true, CanvasRenderMode.ScreenSpaceCamera);
            // After a backdrop drawn by the 3D renderer the draw list starts afresh, but its canvases still take the pointer.
            Walk(true, CanvasRenderMode.ScreenSpaceOverlay, append: !_backdropDrawn, keepTargets: _backdropDrawn);
        }
        GUI.RunFrame(Runtime, draw ? _drawList : null);
        if (draw) Painter?.Paint(_drawList);
        _backdropDrawn = false;
    }

    /// <summary>
    /// Gathers the canvases in camera mode as a backdrop; the 3D renderer calls this, then <see cref="PaintBackdrop"/>,
    /// before the scene so models stand in front of them. When nobody calls it they are drawn under the overlay
    /// canvases. True when the backdrop has anything to draw.
    /// </summary>
    public bool GatherBackdrop()
    {
        if (!Draws) return false;
        Walk(true, CanvasRenderMode.ScreenSpaceCamera);
        _backdropDrawn = true;
        return _drawList.CommandCount > 0;
    }

    public void PaintBackdrop() => Painter?.Paint(_drawList);

    private bool Draws => Painter is not null || RecordDrawing;

    protected internal override void SceneChanged(Scene previous, Scene next)
    {
        _selected = null;
        _fading.RemoveAll(static g => !g.IsAlive());
    }

    /// <summary>Brings every rectangle up to date with its parent's size and the window's.</summary>
    internal void LayoutAll()
    {
        Walk(false, CanvasRenderMode.ScreenSpaceCamera);
        Walk(false, CanvasRenderMode.ScreenSpaceOverlay, append: true);
    }

    /// <summary>The top-most element under a point of interface space that takes pointer events.</summary>
    internal SceneObject? Raycast(System.Numerics.Vector2 position)
    {
        for (int i = _raycastTargets.Count - 1; i >= 0; i--)
        {
            var (graphic, clip) = _raycastTargets[i];
            if (!graphic.IsAlive() || !graphic.IsActiveAndEnabled || !graphic.RaycastTarget) continue;
            if (clip is { } c && !c.Contains(position)) continue;
            if (graphic.RectTransform.ContainsScreenPoint(position)) return graphic.SceneObject;
        }
        return null;
    }

    private void SubmitSelected()
    {
        if (!Input.GetButtonDown("Submit") || Selected is not { } selected) return;
        _submitEvent.Reset();
        ExecuteEvents.Execute(selected, _submitEvent, ExecuteEvents.Submit);
    }

    private void Walk(bool draw, CanvasRenderMode mode, bool append = false, bool keepTargets = false)
    {
        _canvases.Sort(CanvasOrder);
        if (!append && !keepTargets) _raycastTargets.Clear();
        if (draw && !append) _drawList.Clear(Screen.Height);
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.RenderMode != mode || !canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            canvas.FitToScreen();
            Visit(canvas.SceneObject, 1f, true, null, draw, root: true);
        }
    }

    private void Visit(SceneObject obj, float alpha, bool blocks, Rect? clip, bool draw, bool root = false)
    {
        var rect = InterfaceTree.Find<RectTransform>(obj) ?? RectTransform.AddGroup(obj);
        if (!root) rect.Refresh();
        if (InterfaceTree.Find<CanvasGroup>(obj) is { IsActiveAndEnabled: true } group)
        {
            alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
            blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            if (blocks && graphic.RaycastTarget) _raycastTargets.Add((graphic, clip));
            if (draw) DrawGraphic(graphic, alpha, clip);
        }

        if (InterfaceTree.Find<RectMask2D>(obj) is { IsActiveAndEnabled: true }) clip = Clip(rect, clip);
        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.ActiveInHierarchy) Visit(child, alpha, blocks, clip, draw);
        }
    }

    private void DrawGraphic(Graphic graphic, float alpha, Rect? clip)
    {
        var color = graphic.Color * graphic.Tint;
        color = color with { A = color.A * alpha };
        if (color.A <= 0f) return;
        _drawList.SetClip(clip);
        _drawList.SetTransform(graphic.Transform);
        try { graphic.Populate(_drawList, color); }
        catch (Exception ex) { Log.Error(ex, $"{graphic.SceneObject.Path}: drawing {graphic.GetType().Name} failed"); }
    }

    /// <summary>The rectangle's box on screen (interface space) cut by the clip already in force.</summary>
    private static Rect Clip(RectTransform rect, Rect? outer)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        float x0 = corners[0].X, y0 = corners[0].Y, x1 = x0, y1 = y0;
        for (int i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, corners[i].X);
            y0 = MathF.Min(y0, corners[i].Y);
            x1 = MathF.Max(x1, corners[i].X);
            y1 = MathF.Max(y1, corners[i].Y);
        }
        var box = new Rect(x0, y0, x1 - x0, y1 - y0);
        return outer is { } o ? box.Intersect(o) : box;
    }
}
