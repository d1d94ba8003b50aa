using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.UI;

/// <summary>
/// Big opaque panels take a cheaper path than small shapes (blending off, their own program) and
/// draw their soft rim as a band of their own: the pixels must not tell.
/// </summary>
[Collection("Window")]
public class PanelDrawingTests
{
    private static readonly Color Face = new(1f, 0.5f, 0.25f);

    /// <summary>
    /// A black backdrop, a 400 x 700 pixel rounded panel in the middle of the 540 x 960 view and a
    /// half see-through white square over the panel's centre, drawn after it.
    /// </summary>
    private static Shot Panel() => Screenshots.Take(data => new HostSetup
    {
        Options = new EngineOptions
        {
            DataFolder = data,
            EchoLogToConsole = false,
        },
        Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "panel", _ =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            var backdrop = RectTransform.Create("Backdrop", canvas.Transform);
            backdrop.Stretch();
            backdrop.GameObject.AddComponent<Image>().Color = Color.Black;
            var panel = RectTransform.Create("Panel", canvas.Transform);
            panel.Place(new Vector2(0.5f, 0.5f), new Vector2(800, 1400));
            var face = panel.GameObject.AddComponent<Image>();
            face.Color = Face;
            face.CornerRadius = 60;
            var glass = RectTransform.Create("Glass", panel.Transform);
            glass.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 300));
            glass.GameObject.AddComponent<Image>().Color = Color.White.WithAlpha(0.5f);
        }),
        MaxFrames = 3,
    }, "ui-large-panel");

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void A_large_opaque_panel_keeps_its_colour_its_soft_rim_and_blending_for_what_follows()
    {
        var shot = Panel();
        int mid = shot.Height / 2;

        // Inside, away from the glass: exactly the face colour.
        var inside = shot[150, mid];
        Assert.Equal((255, 128, 64), (inside.R, inside.G, inside.B), new ToleranceComparer(1));

        // The glass is blended over the face, not written over it.
        var glass = shot[shot.Width / 2, mid];
        Assert.Equal((255, 191, 159), (glass.R, glass.G, glass.B), new ToleranceComparer(3));

        // The panel spans x 70..470. The pixel just outside its straight left edge is a faint
        // face colour over the black; the one beyond is the backdrop.
        var rim = shot[69, mid];
        Assert.InRange(rim.R, 60, 160);
        Assert.True(rim.G < rim.R && rim.B < rim.G, $"the rim is not the face's hue ({rim.R}, {rim.G}, {rim.B})");
        var beyond = shot[67, mid];
        Assert.Equal((0, 0, 0), (beyond.R, beyond.G, beyond.B));
        Assert.Equal((255, 128, 64), (shot[71, mid].R, shot[71, mid].G, shot[71, mid].B), new ToleranceComparer(1));

        // Round a corner the rim follows the curve: on the diagonal through the top-left corner's
        // centre (30 px in from both edges), some pixel is neither backdrop nor face.
        int top = (shot.Height - 700) / 2;
        bool soft = false;
        for (int d = 0; d < 30; d++)
        {
            var c = shot[70 + d, top + d];
            soft |= c.R is > 30 and < 230;
        }

        Assert.True(soft, "no soft rim round the rounded corner");
    }

    private sealed class ToleranceComparer(int tolerance) : IEqualityComparer<(int, int, int)>
    {
        public bool Equals((int, int, int) a, (int, int, int) b) =>
            Math.Abs(a.Item1 - b.Item1) <= tolerance && Math.Abs(a.Item2 - b.Item2) <= tolerance && Math.Abs(a.Item3 - b.Item3) <= tolerance;

        public int GetHashCode((int, int, int) obj) => 0;
    }
}
