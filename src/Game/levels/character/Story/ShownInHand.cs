using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// A prop that is only seen in his hand. The grip that carries it off (and back) flies past the
/// camera, so the prop fades out as the grip leaves the palm and fades in as it comes home.
/// </summary>
public sealed class ShownInHand : Component
{
    /// <summary>The grip that carries the prop; its parent is the hand.</summary>
    public Transform? grip;

    /// <summary>Where the grip rests in the hand.</summary>
    public Vector3 home;

    /// <summary>World distances from home: fully shown up to <see cref="near"/>, gone from <see cref="far"/>.</summary>
    public float near = 0.3f, far = 1.2f;

    [NotCopied] private Material[] materials = Array.Empty<Material>();
    [NotCopied] private float[] alphas = Array.Empty<float>();
    [NotCopied] private Renderer[] renderers = Array.Empty<Renderer>();
    [NotCopied] private float shown = -1f;

    public float Shown => shown;

    protected override void OnEnabled()
    {
        if (renderers.Length == 0)
        {
            renderers = GetComponentsInChildren<Renderer>(true).ToArray();
            materials = Array.ConvertAll(renderers, r => r.Material);
            alphas = Array.ConvertAll(materials, m => m.Color.A);
        }

        Apply();
    }

    protected override void OnLateUpdate() => Apply();

    private void Apply()
    {
        float amount = 1f;
        if (grip?.Parent is { } hand)
        {
            float away = Vector3.Distance(grip.Position, hand.TransformPoint(home));
            amount = Math.Clamp((far - away) / MathF.Max(far - near, 1e-4f), 0f, 1f);
        }

        if (amount == shown)
        {
            return;
        }

        shown = amount;
        for (int i = 0; i < renderers.Length; i++)
        {
            renderers[i].Enabled = amount > 0f;
            var c = materials[i].Color;
            materials[i].Color = c with { A = alphas[i] * amount };
        }
    }
}
