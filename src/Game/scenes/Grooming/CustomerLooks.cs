using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Grooming;

/// <summary>Where customers stand: the chair beside the player, the place out of view where the next one waits, their size and turn.</summary>
public readonly record struct CustomerSeat(Vector3 ChairAt, Vector3 WaitAt, float Scale, float Yaw);

/// <summary>
/// The customers of the barber's and the dyer's: each in a cape, and each in a queue looking
/// different from the one before (skin, clothes, hair), so each arrival is a new person.
/// </summary>
internal static class CustomerLooks
{
    public const string CustomerName = "Customer";

    public readonly record struct Look(Color Skin, Color Top, Color Bottom, Color Hair, float Belly, Outfit Clothes);

    private static readonly Look[] Looks =
    {
        new(Color.FromHex("#F1C27D"), Color.FromHex("#A8D98A"), Color.FromHex("#8C6E54"), Color.FromHex("#5C3A21"), 1.2f, Outfit.Casual),
        new(Color.FromHex("#C68642"), Color.FromHex("#FFA94D"), Color.FromHex("#495057"), Color.FromHex("#212529"), 1f, Outfit.Casual),
        new(Color.FromHex("#FFDBAC"), Color.FromHex("#B197FC"), Color.FromHex("#364FC7"), Color.FromHex("#E8590C"), 1.35f, Outfit.Casual),
        new(Color.FromHex("#8D5524"), Color.FromHex("#63E6BE"), Color.FromHex("#5F3DC4"), Color.FromHex("#868E96"), 1.1f, Outfit.Uniform),
    };

    public static Look For(int index) => Looks[index % Looks.Length];

    /// <summary>The customer of a turn: the first in the chair, the rest waiting (hidden) until called.</summary>
    public static Prefabs.Character Build(SceneBuilder scene, int index, CustomerSeat seat, HairStyle hair, Outfit? clothes = null)
    {
        var look = For(index);
        var who = CharacterBuilder.Build(scene, CharacterOptions.Customer() with
        {
            Name = CustomerName + index,
            Position = index == 0 ? seat.ChairAt : seat.WaitAt,
            Yaw = seat.Yaw,
            Scale = seat.Scale,
            Belly = look.Belly,
            Skin = look.Skin,
            Top = look.Top,
            Bottom = look.Bottom,
            HairColor = look.Hair,
            Hair = hair,
            Clothes = clothes ?? look.Clothes,
            Cheeks = look.Skin,
        });
        Cape(who);
        Shadows.Under(scene, "CustomerShadow", who.Root.Transform, 0f, 0.7f, fadeHeight: 3f);
        return who;
    }

    /// <summary>A round mat under the chair: where the customer stands is plain at a glance.</summary>
    public static void Mat(Vector3 at)
    {
        var mat = Props.Shape(PrimitiveType.Cylinder, "ChairMat", null, at + new Vector3(0f, 0.005f, 0f), new Vector3(0.8f, 0.005f, 0.8f), Color.FromHex("#E7F5FF"));
        mat.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    /// <summary>A barber's cape from the neck down over the shirt.</summary>
    private static void Cape(Prefabs.Character who)
    {
        var cape = Primitives.CreateObject(Primitives.Frustum(0.36f, 0.1f, 0.36f, 24), "Cape", Color.FromHex("#F8F9FA"), who.Chest);
        cape.Transform.Position = who.Head.Position + Vector3.Transform(new Vector3(0f, -0.2f, 0f), who.Root.Transform.Rotation) * who.Root.Transform.LocalScale.X;
        cape.Transform.LocalScale = Vector3.One;
        var stripe = Primitives.CreateObject(Primitives.Frustum(0.362f, 0.3f, 0.06f, 24), "CapeStripe", Color.FromHex("#4DABF7"), cape.Transform);
        stripe.Transform.LocalPosition = new Vector3(0f, -0.12f, 0f);
    }
}
