using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Engine.UI;

/// <summary>
/// A list the pointer drags: its <see cref="Content"/> (usually a child of the viewport with a
/// layout group and a content size fitter) moves with the pointer, keeps gliding after release,
/// and stays clamped inside the viewport. A drag that starts on a button in the list scrolls and
/// cancels that button's click once it moves further than <see cref="DragThreshold"/> pixels.
/// </summary>
public sealed class ScrollRect : Component
{
    [NotCopied] private RectTransform? rect;
    [NotCopied] private Vector2 velocity;
    [NotCopied] private bool dragging;
    [NotCopied] private Vector2 lastPointer;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; by default this object's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float DragThreshold { get; set; } = 12f;

    public bool IsDragging => dragging;

    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public RectTransform RectTransform => rect ??= UIObjects.RectOf(GameObject);

    private RectTransform View => Viewport ?? RectTransform;

    /// <summary>0 shows the bottom of the content, 1 its top (the starting position).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content == null)
            {
                return 1f;
            }

            var c = Content.ScreenRect;
            var v = View.ScreenRect;
            float room = c.Height - v.Height;
            return room <= 0 ? 1f : Math.Clamp((v.Y - c.Y) / room, 0f, 1f);
        }

        set
        {
            if (Content == null)
            {
                return;
            }

            var c = Content.ScreenRect;
            var v = View.ScreenRect;
            float room = c.Height - v.Height;
            if (room > 0)
            {
                float targetY = v.Y - Math.Clamp(value, 0f, 1f) * room;
                MoveContent(new Vector2(0, targetY - c.Y));
            }
        }
    }

    /// <summary>0 shows the left of the content, 1 its right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (Content == null)
            {
                return 0f;
            }

            var c = Content.ScreenRect;
            var v = View.ScreenRect;
            float room = c.Width - v.Width;
            return room <= 0 ? 0f : Math.Clamp((v.X - c.X) / room, 0f, 1f);
        }

        set
        {
            if (Content == null)
            {
                return;
            }

            var c = Content.ScreenRect;
            var v = View.ScreenRect;
            float room = c.Width - v.Width;
            if (room > 0)
            {
                float targetX = v.X - Math.Clamp(value, 0f, 1f) * room;
                MoveContent(new Vector2(targetX - c.X, 0));
            }
        }
    }

    internal void BeginDrag(Vector2 pointer)
    {
        dragging = true;
        velocity = Vector2.Zero;
        lastPointer = pointer;
    }

    internal void Drag(Vector2 pointer, float dt)
    {
        var delta = pointer - lastPointer;
        lastPointer = pointer;
        delta = Mask(delta);
        MoveContent(delta);
        if (dt > 0)
        {
            velocity = Vector2.Lerp(velocity, delta / dt, 0.5f);
        }
    }

    internal void EndDrag() => dragging = false;

    /// <summary>Glides and clamps once per frame, after routing.</summary>
    internal void Tick(float dt)
    {
        if (Content == null || !Content.Visible)
        {
            return;
        }

        if (!dragging && Inertia && velocity != Vector2.Zero)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (velocity.Length() < 1f)
            {
                velocity = Vector2.Zero;
            }

            MoveContent(Mask(velocity * dt));
        }
        else if (!Inertia && !dragging)
        {
            velocity = Vector2.Zero;
        }

        Clamp();
    }

    private Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0f, Vertical ? d.Y : 0f);

    /// <summary>Moves the content by a pixel offset, in its own resolved rectangle too, so a second move this frame adds up.</summary>
    private void MoveContent(Vector2 pixels)
    {
        if (Content == null || pixels == Vector2.Zero)
        {
            return;
        }

        var s = Content.ParentScale;
        if (s.X == 0 || s.Y == 0)
        {
            return;
        }

        Content.AnchoredPosition += pixels / s;
        var r = Content.ScreenRect;
        Content.ScreenRect = new UIRect(r.X + pixels.X, r.Y + pixels.Y, r.Width, r.Height);
    }

    private void Clamp()
    {
        var c = Content!.ScreenRect;
        var v = View.ScreenRect;
        var fix = Vector2.Zero;
        if (c.Height <= v.Height)
        {
            fix.Y = v.YMax - c.YMax;
        }
        else if (c.YMax < v.YMax)
        {
            fix.Y = v.YMax - c.YMax;
        }
        else if (c.Y > v.Y)
        {
            fix.Y = v.Y - c.Y;
        }

        if (c.Width <= v.Width)
        {
            fix.X = v.X - c.X;
        }
        else if (c.X > v.X)
        {
            fix.X = v.X - c.X;
        }
        else if (c.XMax < v.XMax)
        {
            fix.X = v.XMax - c.XMax;
        }

        fix = Mask(fix);
        if (fix != Vector2.Zero)
        {
            MoveContent(fix);
            if (fix.X != 0)
            {
                velocity.X = 0;
            }

            if (fix.Y != 0)
            {
                velocity.Y = 0;
            }
        }
    }

    protected internal override void OnEnabled() => Context.GetSystem<UISystem>().AddScroll(this);

    protected internal override void OnDisabled()
    {
        dragging = false;
        Context.GetSystem<UISystem>().RemoveScroll(this);
    }
}
