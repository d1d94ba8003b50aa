using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Core;

namespace Handful.Game.Shop;

/// <summary>
/// Gives the character the worn skin's outfit: recolours the clothes (shoes, trousers or skirt,
/// top with its pattern) and the hair, shows the skin's hat, and keeps the hands the body's
/// colour. Work happens only when the skin changes; the skin controller still decides which
/// accessory meshes are shown.
/// </summary>
public sealed class SkinOutfit : Component
{
    public const float ShoesTop = 0.12f;
    public const float Waist = 0.9f;
    public const float StripeHeight = 0.07f;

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
    private int applied = -1;

    protected override void OnUpdate()
    {
        if (followSave && SLManager.INSTANCE is { } progress && progress.skinIndex != applied)
        {
            Apply(progress.skinIndex);
        }
    }

    // After every update, so a skin the controller put on the body this frame reaches the hands this frame.
    protected override void OnLateUpdate() => MatchHands();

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

        foreach (var hat in hats.Values)
        {
            hat.SetActive(false);
        }

        bool armoured = skin is SkinController.ArmourSkin or SkinController.ShieldSkin;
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
