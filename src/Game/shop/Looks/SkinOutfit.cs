using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Core;

namespace Handful.Game.Shop;

/// <summary>
/// Gives the character the worn skin's outfit: recolours the clothes (shoes, trousers or skirt,
/// top with its pattern) and the hair, shows the skin's hat, and keeps the hands the body's
/// colour. Work happens only when the skin changes; the skin controller still decides which
/// accessory meshes are shown. The armour and the buckler hide the clothes, so under them the
/// outfit is painted on the body itself, as a close-fitting suit from the collar down.
/// </summary>
public sealed class SkinOutfit : Component
{
    public const float ShoesTop = 0.12f;
    public const float Waist = 0.9f;
    public const float StripeHeight = 0.07f;

    /// <summary>The suit painted on the body reaches up to here (in the rest pose), just under the head.</summary>
    public const float Collar = 1.35f;

    public SkinnedMeshRenderer? clothes;
    public SkinnedMeshRenderer? hair;
    public Transform? head;
    public float headRadius = 0.2f;

    /// <summary>The body whose colour the hands take, and the hands' materials (the kit's skin-tone ones).</summary>
    public Renderer? body;
    public Material[] hands = Array.Empty<Material>();

    /// <summary>Follow the saved skin each frame; the icon booth turns this off and dresses the model itself.</summary>
    public bool followSave = true;

    [NotCopied] private readonly Dictionary<HatKind, GameObject> hats = new();
    [NotCopied] private Color[]? clothesColours;
    [NotCopied] private Color[]? hairColours;
    [NotCopied] private Color[]? bodyRest;
    [NotCopied] private Color[]? bodyColours;
    [NotCopied] private SkinLook? suit;
    [NotCopied] private Color suitOn;
    private int applied = -1;

    protected override void OnUpdate()
    {
        if (followSave && SLManager.INSTANCE is { } progress && progress.skinIndex != applied)
        {
            Apply(progress.skinIndex);
        }
    }

    // After every update, so a skin the controller put on the body this frame reaches the hands (and the suit) this frame.
    protected override void OnLateUpdate()
    {
        MatchHands();
        if (suit != null && body != null && body.SharedMaterial.Color != suitOn)
        {
            PaintSuit(suit);
        }
    }

    /// <summary>Whether a skin's outfit is worn on the body, because its pieces hide the clothes.</summary>
    public static bool WornOnBody(int skin) => skin is SkinController.ArmourSkin or SkinController.ShieldSkin;

    /// <summary>Gives the hands the body's colour, so a pastel skin does not end in skin-tone hands.</summary>
    public void MatchHands()
    {
        if (body == null)
        {
            return;
        }

        var colour = body.SharedMaterial.Color;
        for (int i = 0; i < hands.Length; i++)
        {
            if (hands[i].Color != colour)
            {
                hands[i].Color = colour;
            }
        }
    }

    public void Apply(int skin)
    {
        applied = skin;
        var look = SkinLooks.For(skin);
        if (clothes?.SharedMesh is { } mesh)
        {
            var positions = mesh.VertexSpan;
            clothesColours ??= new Color[positions.Length];
            for (int i = 0; i < positions.Length; i++)
            {
                clothesColours[i] = ColourAt(look, positions[i]);
            }

            mesh.Colors = clothesColours;
        }

        if (hair?.SharedMesh is { } hairMesh)
        {
            hairColours ??= new Color[hairMesh.VertexCount];
            Array.Fill(hairColours, look.Hair);
            hairMesh.Colors = hairColours;
        }

        if (WornOnBody(skin))
        {
            PaintSuit(look);
        }
        else if (suit != null)
        {
            TakeOffSuit();
        }

        foreach (var hat in hats.Values)
        {
            hat.SetActive(false);
        }

        bool armoured = WornOnBody(skin);
        if (look.Hat != HatKind.None && !armoured && head != null)
        {
            if (!hats.TryGetValue(look.Hat, out var hat))
            {
                hat = Hats.Build(look.Hat, look.HatColor, headRadius, head);
                hats[look.Hat] = hat;
            }

            SetHatColour(hat, look);
            hat.SetActive(true);
        }
    }

    /// <summary>
    /// Paints the outfit on the body below the collar. The body's material tints its vertex
    /// colours, so each colour is divided by the skin's colour to show as the look says.
    /// </summary>
    private void PaintSuit(SkinLook look)
    {
        suit = look;
        if (body == null || (body as SkinnedMeshRenderer)?.SharedMesh is not { } mesh)
        {
            return;
        }

        var tint = body.SharedMaterial.Color;
        suitOn = tint;
        var positions = mesh.VertexSpan;
        bodyRest ??= (Color[])mesh.Colors.Clone();
        bodyColours ??= new Color[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            bodyColours[i] = positions[i].Y < Collar ? Untinted(SuitColourAt(look, positions[i]), tint) : bodyRest[i];
        }

        mesh.Colors = bodyColours;
    }

    private void TakeOffSuit()
    {
        suit = null;
        if (bodyRest != null && (body as SkinnedMeshRenderer)?.SharedMesh is { } mesh)
        {
            Array.Copy(bodyRest, bodyColours!, bodyRest.Length);
            mesh.Colors = bodyColours!;
        }
    }

    /// <summary>
    /// The suit's colour at a body vertex: the clothes' colours, with the trousers down to the
    /// ankle. The body's legs have vertices only at the hip and the ankle, so a shoe colour there
    /// would run up the whole leg.
    /// </summary>
    public static Color SuitColourAt(SkinLook look, System.Numerics.Vector3 p) =>
        ColourAt(look, p.Y < ShoesTop ? p with { Y = ShoesTop } : p);

    /// <summary>The vertex colour that, tinted by <paramref name="tint"/>, shows as <paramref name="wanted"/> (as near as the tint allows).</summary>
    public static Color Untinted(Color wanted, Color tint)
    {
        static float Channel(float want, float by) => by <= 1e-3f ? 1f : Math.Clamp(want / by, 0f, 1f);
        return new Color(Channel(wanted.R, tint.R), Channel(wanted.G, tint.G), Channel(wanted.B, tint.B), wanted.A);
    }

    /// <summary>Which part of the outfit a clothes vertex belongs to, by its height in the rest pose.</summary>
    public static Color ColourAt(SkinLook look, System.Numerics.Vector3 p)
    {
        if (p.Y < ShoesTop)
        {
            return look.Shoes;
        }

        if (p.Y < Waist)
        {
            return look.Bottom;
        }

        return look.Pattern switch
        {
            TopPattern.Stripes when ((int)MathF.Floor(p.Y / StripeHeight) & 1) == 1 => look.PatternColor,
            TopPattern.Halves when p.X > 0f => look.PatternColor,
            _ => look.Top,
        };
    }

    private static void SetHatColour(GameObject hat, SkinLook look)
    {
        // Parts that keep their own colour (gems, ribbons, bulbs) are left alone; only the first part follows the look.
        if (hat.Transform.ChildCount > 0 && hat.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>() is { } first)
        {
            first.SharedMaterial.Color = look.HatColor;
        }
    }
}
