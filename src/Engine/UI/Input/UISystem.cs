using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// The UI's share of the frame, after the components' updates: lays out every canvas, routes the
/// pointer to widgets, glides scroll lists and sets widget tints. It only reads the pointer, so
/// scripts that read <see cref="Input.Pointer"/> see every press, over UI or not.
/// The topmost raycast-target graphic under the pointer decides: its nearest button, toggle or
/// slider (itself or above it) gets the press if interactable, and a click when the pointer is
/// released over that same widget. A graphic on top always blocks what lies below it.
/// </summary>
public sealed class UISystem : EngineSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<ScrollRect> scrolls = new();
    private readonly List<Selectable> selectables = new();
    private long serial;
    private Selectable? pressed;
    private ScrollRect? scroll;
    private bool dragging;
    private Vector2 pressStart;
    private long resolvedFrame = -1;
    private int resolvedWidth, resolvedHeight;
    private bool overrideWasHeld;

    public override int Order => 50;

    /// <summary>Enabled canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The widget being pressed (interactable, pointer went down on it and is still held).</summary>
    public Selectable? Pressed => pressed;

    /// <summary>The element whose graphic is topmost under the pointer this frame, if any.</summary>
    public RectTransform? Hovered { get; private set; }

    public bool PointerOverUI => Hovered != null;

    /// <summary>
    /// Window tests hold the pointer here, since the window host reads the real mouse every frame.
    /// Scripts still see the host's pointer.
    /// </summary>
    internal (bool Held, Vector2 Position)? PointerOverride { get; set; }

    /// <summary>The last widget pressed or selected in code.</summary>
    public GameObject? Selected { get; set; }

    internal void AddCanvas(Canvas c)
    {
        c.EnableSerial = ++serial;
        if (!canvases.Contains(c))
        {
            canvases.Add(c);
        }
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void AddScroll(ScrollRect s)
    {
        if (!scrolls.Contains(s))
        {
            scrolls.Add(s);
        }
    }

    internal void RemoveScroll(ScrollRect s)
    {
        scrolls.Remove(s);
        if (scroll == s)
        {
            scroll = null;
            dragging = false;
        }
    }

    internal void AddSelectable(Selectable s)
    {
        if (!selectables.Contains(s))
        {
            selectables.Add(s);
        }
    }

    internal void RemoveSelectable(Selectable s)
    {
        selectables.Remove(s);
        if (pressed == s)
        {
            pressed = null;
        }
    }

    protected internal override void Update()
    {
        ResolveLayout(true);
        Route();
        float dt = Context.Clock.UnscaledFrameDelta;
        for (int i = 0; i < scrolls.Count; i++)
        {
            scrolls[i].Tick(dt);
        }

        for (int i = 0; i < selectables.Count; i++)
        {
            selectables[i].ApplyTint();
        }
    }

    protected internal override void SceneUnloaded()
    {
        pressed = null;
        scroll = null;
        dragging = false;
        Hovered = null;
        Selected = null;
    }

    /// <summary>Lays out every enabled canvas for the current view size. Drawing calls it again after late updates.</summary>
    public void ResolveLayout() => ResolveLayout(true);

    internal void ResolveLayout(bool force)
    {
        int w = Context.Screen.Width, h = Context.Screen.Height;
        long frame = Context.Clock.FrameCount;
        if (!force && frame == resolvedFrame && w == resolvedWidth && h == resolvedHeight)
        {
            return;
        }

        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsDestroyed && c.IsActiveAndEnabled)
            {
                CanvasLayout.Resolve(c, w, h, frame);
            }
        }

        resolvedFrame = frame;
        resolvedWidth = w;
        resolvedHeight = h;
    }

    /// <summary>The element with the topmost raycast-target graphic at a view point (pixels, origin bottom-left).</summary>
    public RectTransform? HitTest(Vector2 point)
    {
        for (int ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var c = canvases[ci];
            if (c.IsDestroyed || !c.IsActiveAndEnabled)
            {
                continue;
            }

            var order = c.DrawOrder;
            for (int i = order.Count - 1; i >= 0; i--)
            {
                var rt = order[i];
                if (!rt.Visible || !rt.GroupBlocksRaycasts || rt.IsDestroyed)
                {
                    continue;
                }

                if ((rt.Clipped && !rt.Clip.Contains(point)) || !rt.ScreenRect.Contains(point))
                {
                    continue;
                }

                if (HasRaycastGraphic(rt.GameObject))
                {
                    return rt;
                }
            }
        }

        return null;
    }

    /// <summary>The widget a hit element belongs to: the nearest enabled selectable on it or above it.</summary>
    public static Selectable? SelectableFor(RectTransform? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var s = t.GameObject.GetComponent<Selectable>();
            if (s != null && s.IsActiveAndEnabled)
            {
                return s;
            }

            if (t.GameObject.GetComponent<Canvas>() != null)
            {
                break;
            }
        }

        return null;
    }

    private static ScrollRect? ScrollFor(RectTransform? hit)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var s = t.GameObject.GetComponent<ScrollRect>();
            if (s != null && s.IsActiveAndEnabled)
            {
                return s;
            }
        }

        return null;
    }

    private static bool HasRaycastGraphic(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.RaycastTarget && g.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private void Route()
    {
        var input = Sample();
        var pos = input.Position;
        var hit = HitTest(pos);
        Hovered = hit;
        var over = SelectableFor(hit);

        if (pressed != null && (pressed.IsDestroyed || !pressed.IsActiveAndEnabled))
        {
            pressed = null;
        }

        if (input.Down)
        {
            pressed = over != null && over.IsInteractable ? over : null;
            scroll = pressed != null && pressed.KeepsDrag ? null : ScrollFor(hit);
            dragging = false;
            pressStart = pos;
            if (pressed != null)
            {
                Selected = pressed.GameObject;
                pressed.PointerPressed(pos);
            }
        }
        else if (input.Held)
        {
            if (scroll != null && !scroll.IsDestroyed && scroll.IsActiveAndEnabled)
            {
                if (!dragging && Vector2.Distance(pos, pressStart) > scroll.DragThreshold)
                {
                    dragging = true;
                    scroll.BeginDrag(pressStart);
                    if (pressed != null)
                    {
                        pressed.IsPressed = false;
                        pressed = null;
                    }
                }

                if (dragging)
                {
                    scroll.Drag(pos, Context.Clock.UnscaledFrameDelta);
                }
            }

            if (pressed != null && pressed.KeepsDrag && pressed.IsInteractable)
            {
                pressed.PointerDragged(pos);
            }
        }

        if (input.Up)
        {
            var clicked = pressed;
            pressed = null;
            if (scroll != null)
            {
                scroll.EndDrag();
                scroll = null;
            }

            dragging = false;
            if (clicked != null)
            {
                clicked.IsPressed = false;
                if (clicked.IsInteractable && over == clicked)
                {
                    clicked.PointerClicked();
                }
            }
        }

        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            s.IsPressed = s == pressed && over == s && input.Held;
            s.IsHovered = s == over;
        }

        // The desktop hint that something can be clicked, unless a script asked for another shape.
        if (over != null && over.IsInteractable && Context.Input.Cursor == Input.CursorShape.Arrow)
        {
            Context.Input.Cursor = Input.CursorShape.Pointer;
        }
    }

    private (bool Down, bool Held, bool Up, Vector2 Position) Sample()
    {
        if (PointerOverride is { } o)
        {
            bool was = overrideWasHeld;
            overrideWasHeld = o.Held;
            return (o.Held && !was, o.Held, !o.Held && was, o.Position);
        }

        var input = Context.Input;
        return (input.PointerDown, input.PointerHeld, input.PointerUp, input.PointerPosition);
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, no allocation, and the list is nearly always sorted already.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.EnableSerial < b.EnableSerial);
}

/// <summary>The current game's UI pointer state, as scripts read it.</summary>
public static class UIPointer
{
    private static UISystem System => EngineContext.Current.GetSystem<UISystem>();

    /// <summary>A raycast-target graphic is under the pointer (as of this frame's UI pass).</summary>
    public static bool IsOverUI => System.PointerOverUI;

    public static GameObject? Selected
    {
        get => System.Selected;
        set => System.Selected = value;
    }
}
