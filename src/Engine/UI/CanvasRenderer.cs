using Handful.Engine.Audio;
using Handful.Engine.Core;
using Raylib_cs;

namespace Handful.Engine.UI;

/// <summary>
/// Draws every UI canvas of the current frame over the 3D scene in the window host: canvases by
/// sort order, each in hierarchy order (parents under children, earlier siblings under later ones),
/// clipped by masks and faded by canvas groups. It also opens the audio device, since it is the
/// engine part the window host starts once GL and the window exist.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    private readonly RaylibFontCache fonts = new();
    private readonly UITextureCache textures = new();
    private ImageDrawer? images;
    private TextDrawer? texts;
    private bool scissorOn;
    private UIRect scissor;
    private long frames;
    private readonly ParsedText overlayText = new();
    private readonly List<TextLine> overlayLines = new();
    private int viewHeight;
    private long occludersFrame = -1;

    public void Initialize(EngineContext context)
    {
        images = new ImageDrawer(textures);
        texts = new TextDrawer(fonts);
        context.SetService(this);
        AudioDevice.TryInitialize();
    }

    public void Render(EngineContext context, int width, int height)
    {
        if (images == null || texts == null)
        {
            Initialize(context);
        }

        viewHeight = height;
        var ui = context.FindSystem<UISystem>();
        if (ui == null)
        {
            return;
        }

        // Late updates may have moved things since the UI pass; draw what the frame ended with
        // (already resolved when the occluders were collected this frame).
        if (occludersFrame != context.Clock.FrameCount)
        {
            ui.ResolveLayout();
        }

        var canvases = ui.Canvases;
        for (int ci = 0; ci < canvases.Count; ci++)
        {
            var canvas = canvases[ci];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var order = canvas.DrawOrder;
            for (int i = 0; i < order.Count; i++)
            {
                DrawElement(order[i], height);
            }
        }

        SetScissor(false, default, height);
        if (++frames % 300 == 0)
        {
            textures.Sweep();
            texts!.Sweep();
        }
    }

    private void DrawElement(RectTransform rt, int viewHeight)
    {
        if (!rt.Visible || rt.Alpha <= 0f || rt.IsDestroyed)
        {
            return;
        }

        var comps = rt.GameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.IsActiveAndEnabled)
            {
                continue;
            }

            if (rt.Clipped)
            {
                if (rt.Clip.Width <= 0 || rt.Clip.Height <= 0)
                {
                    return;
                }

                SetScissor(true, rt.Clip, viewHeight);
            }
            else
            {
                SetScissor(false, default, viewHeight);
            }

            if (g is Image image)
            {
                images!.Draw(image, rt, rt.Alpha, viewHeight);
            }
            else if (g is Text text)
            {
                texts!.Draw(text, rt, rt.Alpha, viewHeight);
            }
        }
    }

    private void SetScissor(bool on, UIRect rect, int viewHeight)
    {
        if (on == scissorOn && (!on || rect == scissor))
        {
            return;
        }

        if (scissorOn)
        {
            Raylib.EndScissorMode();
        }

        scissorOn = on;
        scissor = rect;
        if (on)
        {
            int x = (int)MathF.Floor(rect.X);
            int y = (int)MathF.Floor(viewHeight - rect.YMax);
            int w = (int)MathF.Ceiling(rect.XMax) - x;
            int h = (int)MathF.Ceiling(viewHeight - rect.Y) - y;
            Raylib.BeginScissorMode(x, y, w, h);
        }
    }

    /// <summary>
    /// Resolves this frame's layout and appends the view areas its opaque images will paint over
    /// (x0, y0, x1, y1, pixels, origin bottom-left), for the 3D pass to skip. Call before drawing the scene.
    /// </summary>
    public void CollectOccluders(EngineContext context, List<System.Numerics.Vector4> into)
    {
        var ui = context.FindSystem<UISystem>();
        if (ui == null)
        {
            return;
        }

        ui.ResolveLayout();
        occludersFrame = context.Clock.FrameCount;
        ViewOccluders.Collect(ui.Canvases, into);
    }

    /// <summary>Draws an overlay label now (components' OnGui, after the canvases).</summary>
    internal void DrawOverlayLabel(UIRect rect, string text, float pixels, Core.Color color)
    {
        if (texts == null)
        {
            return;
        }

        TextMarkup.Parse(text, overlayText);
        texts.DrawImmediate(overlayText, rect, pixels, color, viewHeight, overlayLines);
    }

    public void Dispose()
    {
        fonts.Dispose();
        textures.Dispose();
        images?.Dispose();
    }
}
