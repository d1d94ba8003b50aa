/*
 * Draws small UI scenes in a real window and judges the result from the pixels of the saved
 * screenshot. Setup wraps a scene-building callback into a host setup, Screenshots.Take runs it
 * for a few frames and loads the picture, and the tests then count, compare or average pixels.
 * Most checks compare two or more shots of nearly the same scene, so they do not depend on exact
 * glyph shapes or shades. The thresholds do depend on the colours and sizes chosen in the scene
 * helpers, so change them together.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Hosting;
using Handful.Engine.Scenes;
using Handful.Engine.Tests.Support;
using Handful.Engine.UI;

namespace Handful.Engine.Tests.UI;

[Collection("Window")]
public class CanvasDrawingTests
{
    /// <summary>
    /// Its channels add up to 723, far above the limit of 300 in Ink, so the background never
    /// counts as ink.
    /// </summary>
    private static readonly Color Panel = Color.FromHex("#FFF4E0");
    private static readonly Color ButtonBlue = Color.FromHex("#4DA3FF");

    /// <summary>A run over the data folder it is given (see <see cref="Screenshots.Take(Func{string, HostSetup}, string)"/>).</summary>
    private static Func<string, HostSetup> Setup(Action<SceneBuilder> build, long frames = 4) => data => new()
    {
        Options = new EngineOptions
        {
            DataFolder = data,
            EchoLogToConsole = false,
        },
        Install = ctx => ctx.Scenes.BuildList = new BuildList().Add(0, "draw", build),
        MaxFrames = frames,
    };

    /// <summary>A warm panel with one big label; the test counts dark outline and white fill pixels in each glyph's box.</summary>
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Accented_glyphs_are_drawn_from_the_font_not_as_question_marks()
    {
        // Each shot needs its own name, since the name decides the picture's file and a repeated
        // one would overwrite it.
        var shotAccents = Screenshots.Take(Setup(b => Label(b, "éü")), "ui-text-accents");
        var shotQuestion = Screenshots.Take(Setup(b => Label(b, "??")), "ui-text-questions");
        var shotPlain = Screenshots.Take(Setup(b => Label(b, "eu")), "ui-text-plain");

        // "é" and "ü" share most of their strokes with "e" and "u" and differ from "?":
        // compare the ink masks of the three renderings.
        var accents = Ink(shotAccents);
        // Counts the pixels where the masks disagree. Had the font lacked the accented letters and
        // drawn question marks, this figure would be near zero and the comparison below would
        // fail.
        int toQuestions = Difference(accents, Ink(shotQuestion));
        int toPlain = Difference(accents, Ink(shotPlain));
        // Rules out an empty or nearly empty label first, so that a drawing failure is reported as
        // such and not as a wrong glyph.
        Assert.True(accents.Count(x => x) > 2000, "the label drew almost nothing");
        Assert.True(toPlain < toQuestions, $"accented text looks like '??' (diff to plain {toPlain}, to ?? {toQuestions})");
        // The marks themselves add ink above the letters.
        Assert.True(Ink(shotAccents).Count(x => x) > Ink(shotPlain).Count(x => x));
    }

    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Pressed_button_is_drawn_darker_than_at_rest()
    {
        Vector2 centre = default;
        // Both scenes are built alike except for the Presser object. Six frames instead of the
        // default four leave time for the press, which starts at frame 2, to show in the last one.
        Func<string, HostSetup> Pressed(bool press) => Setup(b =>
        {
            var (button, _) = CasualButton(b);
            if (press)
            {
                b.Object("Presser").AddComponent<HoldPointer>().Target = button;
            }
        }, 6);

        var rest = Screenshots.Take(Pressed(false), "ui-button-rest");
        var pressed = Screenshots.Take(Pressed(true), "ui-button-pressed");
        centre = new Vector2(rest.Width / 2f, rest.Height / 2f);

        // Sample the button face beside its label (the label sits in the middle).
        int x = (int)(rest.Width * 0.5f - rest.Width * 0.3f), y = (int)centre.Y;
        // Averages a patch of 7 by 7 pixels, so a single odd pixel cannot decide the result. The
        // point lies a fifth of the way across: x is about 200 in a picture 1000 wide.
        double lRest = Shot.Luminance(rest.Mean(x, y));
        double lPressed = Shot.Luminance(pressed.Mean(x, y));
        Assert.True(lRest > 100, $"the button face is not drawn ({lRest})");
        // Asks for a clear drop and not just rounding noise. The plain button blue has a luminance
        // of about 151, so the pressed face would have to fall below about 136.
        Assert.True(lPressed < lRest * 0.9, $"pressed {lPressed} is not darker than at rest {lRest}");
        // Outside the button the panel is the same in both shots.
        int px = 20, py = 20;
        // Precision 0 compares the values rounded to whole numbers. It shows that the press
        // darkened the button and not the whole picture.
        Assert.Equal(Shot.Luminance(rest.Mean(px, py)), Shot.Luminance(pressed.Mean(px, py)), 0);
    }

    /// <summary>An overlay label from OnGui, as the frame-time readout draws it: white, top-left, 2% of the view high.</summary>
    [Fact(Skip = Display.Missing, SkipUnless = nameof(Display.Available), SkipType = typeof(Display))]
    public void Overlay_label_draws_in_the_top_left_corner()
    {
        var shot = Screenshots.Take(Setup(b =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas");
            var bg = RectTransform.Create("Bg", canvas.Transform);
            bg.Stretch();
            // A black background leaves the label as the only source of bright pixels.
            bg.GameObject.AddComponent<Image>().Color = Color.Black;
            b.Object("Readout").AddComponent<Readout>();
        }), "ui-overlay-label");

        int bright = 0, brightBelow = 0;
        // The same integer formula as in Readout, so the band follows the label's height: a view
        // 1920 high gives 38, and rows 0 to 38 count as inside.
        int band = 2 * shot.Height / 100;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width / 2; x++)
            {
                var c = shot[x, y];
                // Only nearly white pixels count; the grey, smoothed edges of the letters are left
                // out.
                if (c.R > 200 && c.G > 200 && c.B > 200)
                {
                    if (y <= band)
                    {
                        bright++;
                    }
                    else
                    {
                        brightBelow++;
                    }
                }
            }
        }

        Assert.True(bright > 40, $"no label in the top band ({bright} white pixels)");
        // A single white pixel under the band fails the test, which catches a label drawn too
        // large or too low.
        Assert.Equal(0, brightBelow);
    }

    private sealed class Readout : Component
    {
        protected internal override void OnGui()
        {
            // Used both as the height of the label's box and as its font size, so the text is
            // meant to fill the band exactly.
            int h = 2 * Screen.Height / 100;
            Gui.Label(0, 0, Screen.Width, h, "16.7 ms (60 fps)", h, Color.White);
        }
    }

    /// <summary>
    /// Fills the view with the panel colour and one very large outlined label. The white fill is as
    /// bright to Ink as the panel, so it is the dark outline that makes the letters countable.
    /// </summary>
    private static void Label(SceneBuilder b, string text)
    {
        var canvas = UIObjects.CreateCanvas("Canvas");
        var bg = RectTransform.Create("Bg", canvas.Transform);
        bg.Stretch();
        bg.GameObject.AddComponent<Image>().Color = Panel;
        var label = UIObjects.Create<Text>("Label", bg.Transform);
        label.RectTransform.Stretch();
        label.Value = text;
        label.FontSize = 600;
        label.Color = Color.White;
        label.Outline = true;
        label.OutlineWidth = 10;
    }

    /// <summary>
    /// Builds a centred button on the panel. The corner radius of 110 is half the height of 220,
    /// which makes the ends round, so a sample point must stay clear of the corners.
    /// </summary>
    private static (Button Button, Text Label) CasualButton(SceneBuilder b)
    {
        var canvas = UIObjects.CreateCanvas("Canvas");
        var bg = RectTransform.Create("Bg", canvas.Transform);
        bg.Stretch();
        bg.GameObject.AddComponent<Image>().Color = Panel;
        var rt = RectTransform.Create("Play", canvas.Transform);
        rt.Place(new Vector2(0.5f, 0.5f), new Vector2(760, 220));
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = ButtonBlue;
        image.CornerRadius = 110;
        image.ShadowOffset = 14;
        var button = rt.GameObject.AddComponent<Button>();
        var label = UIObjects.Create<Text>("Label", rt.Transform);
        label.RectTransform.Stretch();
        label.Value = "PLAY <color=#FFE066>NOW</color>";
        label.FontSize = 96;
        label.Outline = true;
        label.OutlineWidth = 6;
        return (button, label);
    }

    /// <summary>Pixels much darker than the panel (the outline and the glyphs' edges).</summary>
    private static bool[] Ink(Shot shot)
    {
        var ink = new bool[shot.Width * shot.Height];
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                var c = shot[x, y];
                // The channels are bytes but are added as int, so the sum cannot wrap. White gives
                // 765 and the panel 723, both no ink; black gives 0 and counts.
                ink[y * shot.Width + x] = c.R + c.G + c.B < 300;
            }
        }

        return ink;
    }

    /// <summary>
    /// Counts the positions where the masks differ. The loop runs over the first mask, so both must
    /// come from pictures of the same size; a shorter second one would throw.
    /// </summary>
    private static int Difference(bool[] a, bool[] b)
    {
        int n = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Holds the UI's pointer down on a button from the second frame on, as a finger would.</summary>
    private sealed class HoldPointer : Component
    {
        public Button? Target;

        protected internal override void OnUpdate()
        {
            if (Time.FrameCount >= 2 && Target != null)
            {
                // Set again on each frame from the button's current rectangle, so the pointer
                // stays pressed and follows the layout. The point is 100 to the left of the
                // centre.
                Context.GetSystem<UISystem>().PointerOverride = (true, Target.RectTransform.ScreenRect.Center + new Vector2(-100, 0));
            }
        }
    }
}
