/*
 * Rains a fixed set of paper pieces down the screen and starts over whenever the object is
 * enabled. Build makes the pieces once, OnEnabled scatters them above the top edge with fresh
 * speeds, and OnUpdate moves them until the object is hidden.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.UI;

namespace Handful.Game.Prefabs;

/// <summary>Paper confetti that rains over the screen each time its object is shown (the win's celebration).</summary>
public sealed class ConfettiBurst : Component
{
    public const float Height = 1920f;
    public const float Width = 1080f;

    /// <summary>
    /// The three arrays run in parallel: index i is the same piece in each, and they are sized
    /// together in OnEnabled.
    /// </summary>
    [NotCopied] private RectTransform[] pieces = Array.Empty<RectTransform>();
    [NotCopied] private Vector2[] velocity = Array.Empty<Vector2>();
    [NotCopied] private float[] sway = Array.Empty<float>();
    private float age;

    /// <summary>Makes the paper pieces under a parent; called by the canvas builder.</summary>
    public static ConfettiBurst Build(Transform parent, int count)
    {
        var root = UiKit.Stretch("PaperRain", parent);
        // Switched off before the component is added, so the first enabling comes when the pieces
        // already exist.
        root.GameObject.SetActive(false);
        var burst = root.GameObject.AddComponent<ConfettiBurst>();
        var colours = new[] { Palette.Coral, Palette.Mint, Palette.Sky, Palette.Sunny, Palette.Lilac, Palette.Peach };
        for (int i = 0; i < count; i++)
        {
            // i * 7 % 5 cycles through 0, 2, 4, 1, 3, giving widths 18, 26, 34, 22, 30. Five
            // widths against six colours repeat a pairing only after 30 pieces.
            var w = 18f + (i * 7 % 5) * 4f;
            var piece = UiKit.Box("Piece", root.Transform, new Vector2(0f, 0f), new Vector2(w, w * 1.6f), Vector2.Zero, colours[i % colours.Length], 4f, 0f);
            piece.RaycastTarget = false;
        }

        return burst;
    }

    protected override void OnEnabled()
    {
        if (pieces.Length == 0)
        {
            var graphics = GetComponentsInChildren<Image>(true);
            pieces = new RectTransform[graphics.Count];
            velocity = new Vector2[graphics.Count];
            sway = new float[graphics.Count];
            for (int i = 0; i < graphics.Count; i++)
            {
                pieces[i] = graphics[i].RectTransform;
            }
        }

        age = 0f;
        for (int i = 0; i < pieces.Length; i++)
        {
            // Starting heights spread from 1940 to 2820, so the pieces enter as a shower and not
            // as one line.
            pieces[i].AnchoredPosition = new Vector2(Rng.Range(0f, Width), Height + Rng.Range(20f, 900f));
            velocity[i] = new Vector2(Rng.Range(-60f, 60f), -Rng.Range(380f, 720f));
            sway[i] = Rng.Range(0f, 6.28f);
        }
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        age += dt;
        for (int i = 0; i < pieces.Length; i++)
        {
            // Speeds are scaled by the frame time, so the fall doesn't depend on frame rate.
            // Pieces that leave the bottom keep falling and return only at the next enabling.
            var p = pieces[i].AnchoredPosition + velocity[i] * dt;
            p.X += MathF.Sin(age * 4f + sway[i]) * 90f * dt;
            pieces[i].AnchoredPosition = p;
        }
    }
}
