/*
 * Runs the story chapters and compares the screen rectangles of the captions with the faces and
 * answer buttons on screen. Faces projects each head to a circle in pixels, using FindBone to
 * reach the head, and Covers tests a caption rectangle against such a circle. The long test drives
 * a chapter frame by frame and repeats these checks after every frame until the complete page
 * opens. The second test follows the order of the spoken lines after a dinner answer.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.UI;
using Handful.Game.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Story;
using Handful.Game.Levels.Kit;
using Handful.Game.Scenes.Story;

namespace Handful.Game.Tests.Story;

/// <summary>What the story says is read on the screen: every spoken line shows, and never over a face or an answer.</summary>
public sealed class StoryCaptionTests
{
    /// <summary>The heads on screen: centre and radius in view pixels.</summary>
    private static List<(string Who, Vector2 Centre, float Radius)> Faces()
    {
        var view = Camera.Main!;
        var faces = new List<(string, Vector2, float)>();
        foreach (var face in World.FindObjectsOfType<FaceController>())
        {
            // The head bone is searched from the face's parent, so a face without a parent, or
            // whose parent has no "Head" below it, is left out of the list.
            if (face.Transform.Parent is not { } root || FindBone(root, "Head") is not { } head)
            {
                continue;
            }

            // The head is taken as a ball centred 0.24 above the bone in the bone's own space. Its
            // radius follows the world scale: at scale 2 it is 0.5.
            var centre = head.TransformPoint(new Vector3(0f, 0.24f, 0f));
            float radius = 0.25f * head.LossyScale.Y;
            var p = view.WorldToScreenPoint(centre);
            // A point at or behind the camera has no meaningful place on the screen, so that head
            // is skipped.
            if (p.Z <= 0f)
            {
                continue;
            }

            // The pixel radius comes from projecting a second point one radius to the camera's
            // right, so it shrinks with distance as the drawn head does.
            var edge = view.WorldToScreenPoint(centre + view.Transform.Right * radius);
            faces.Add((root.Name, new Vector2(p.X, p.Y), Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(edge.X, edge.Y))));
        }

        return faces;
    }

    /// <summary>
    /// Searches depth first, testing a child before its own children, and never tests the starting
    /// transform itself. Gives null when no descendant has the name.
    /// </summary>
    private static Transform? FindBone(Transform from, string name)
    {
        foreach (var child in from.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (FindBone(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Clamping the centre to the rectangle gives its nearest point, which is the centre itself
    /// when that lies inside. A slight overlap is allowed: for a radius of 100 pixels, a caption 90
    /// away passes and one 80 away covers the face.
    /// </summary>
    private static bool Covers(UIRect r, Vector2 centre, float radius)
    {
        var nearest = Vector2.Clamp(centre, r.Min, r.Max);
        return Vector2.Distance(nearest, centre) < radius * 0.85f;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_caption_the_story_shows_stays_clear_of_the_faces_and_the_answers(int chapter)
    {
        using var p = new StoryScenePlay();
        p.Enter(chapter);
        p.StartStory();
        var row = SceneRowTable.Game.Row(GameParameter.PlotLevelNumer[chapter])!;
        // The winning script is set as the input driver and the frames are run here, instead of
        // through PlayThrough, so that the captions can be looked at after each frame.
        var driver = new ScriptDriver(p.Context, row.Win);
        p.Context.Input.Driver = driver;
        var seen = new HashSet<string>();
        // At most 2400 frames. The loop also ends at that limit, so the check after it tells a
        // finished chapter from one that got stuck.
        for (int frame = 0; frame < 60 * 40 && !p.CompletePageOpen; frame++)
        {
            p.Host.RunFrame();
            var captions = World.Find(StorySet.CaptionsName)?.Transform;
            if (captions == null)
            {
                continue;
            }

            // While the view swings from one shot to the next, faces sweep across the screen.
            bool settled = World.FindObjectOfType<Engine.Motion.CameraBrain>() is not { IsBlending: true };

            foreach (var box in captions.Children)
            {
                if (!box.GameObject.ActiveInHierarchy || box.GameObject.GetComponentInChildren<Text>() is not { Value.Length: > 0 } text)
                {
                    continue;
                }

                seen.Add(text.Value);
                var rect = box.GameObject.GetComponent<RectTransform>()!.ScreenRect;
                // During a camera blend the list is empty, so only the face check is skipped; the
                // answer buttons below are still checked.
                foreach (var (who, centre, radius) in settled ? Faces() : new())
                {
                    Assert.False(Covers(rect, centre, radius), $"\"{text.Value}\" is over {who}'s face at {Time.Elapsed:F1} s");
                }

                foreach (var answer in World.FindObjectsOfType<Button>())
                {
                    // The overlap is measured as an area, so a caption that merely shares an edge
                    // with an answer passes.
                    Assert.False(answer.RectTransform.Visible && answer.Name.StartsWith("Answer", StringComparison.Ordinal) && rect.Intersect(answer.RectTransform.ScreenRect).Width * rect.Intersect(answer.RectTransform.ScreenRect).Height > 0f, $"\"{text.Value}\" is over the answer {answer.Name}");
                }
            }
        }

        Assert.True(p.CompletePageOpen, "the story never ended");
        // Without this the test could pass having checked nothing, since frames with no caption
        // holder are skipped.
        Assert.NotEmpty(seen);

        // A line still being said as the page opens is put away, not drawn over the page.
        p.Host.RunFrames(2);
        var holder = World.Find(StorySet.CaptionsName)!;
        bool anyShowing = holder.Transform.Children.Any(c => c.GameObject.ActiveInHierarchy);
        // Captions may stay active only if their group is fully transparent and lets clicks
        // through. A holder without a CanvasGroup fails as well, because null does not match the
        // pattern.
        Assert.False(anyShowing && holder.GetComponent<CanvasGroup>() is not { Alpha: 0f, BlocksRaycasts: false }, "a caption is drawn over the complete page");
    }

    [Theory]
    [InlineData(1, AnswerPanel.SweetReply)]
    [InlineData(2, AnswerPanel.EatOutReply)]
    public void At_dinner_her_reply_and_then_his_promise_are_shown_after_the_answer(int answer, string reply)
    {
        using var p = new StoryScenePlay();
        p.Enter(0);
        p.StartStory();
        var panel = World.FindObjectOfType<AnswerPanel>(includeInactive: true)!;
        Assert.True(p.WaitUntil(() => panel.GameObject.ActiveInHierarchy, 6));
        p.Tap(answer == 1 ? panel.button1! : panel.button2!);

        // A missing or hidden label counts as not showing, so the waits below need the label to be
        // active and its text to match exactly.
        bool Showing(Text? text, string line) => text is { GameObject.ActiveInHierarchy: true } && text.Value == line;
        Assert.True(p.WaitUntil(() => Showing(panel.womanText, reply), 1), "her reply never showed");
        Assert.True(p.WaitUntil(() => Showing(panel.manText, AnswerPanel.ManReply), 4), "his promise never showed");
    }
}
