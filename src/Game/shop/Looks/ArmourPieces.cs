/*
 * Registers four builders with the resource store and, for each, assembles a wearable piece from
 * primitive meshes. Appearance.RegisterArmour measures a character's wrists and shoulder and hands
 * them to Register, whose lambdas capture them for Guard, ShoulderPlate and Shield. Each of these
 * makes a root, lets BoneSpace.Undo cancel the placement the copy will get under its bone, and
 * then positions parts directly in bone coordinates. The offset, turn and scale given to Undo
 * therefore have to match that placement.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Shop;

/// <summary>
/// The armour of skin 11 (a crimson forearm guard on each arm and a shoulder plate, all with
/// gold trim and a glowing core on the shoulder) and the round wooden buckler of skin 12,
/// registered under their template names and built in the bones' space of the character they
/// are first made for.
/// </summary>
public static class ArmourPieces
{
    public static readonly Color Crimson = Color.FromHex("#B3262E");
    public static readonly Color Gold = Color.FromHex("#E8B94A");
    /// <summary>
    /// Serves as both the base colour and the emission colour of the shoulder core.
    /// </summary>
    public static readonly Color Core = Color.FromHex("#9FF3FF");

    /// <param name="rightWrist">The right wrist in the right forearm's space.</param>
    /// <param name="leftWrist">The left wrist in the left forearm's space.</param>
    /// <param name="shoulder">The shoulder joint in the right shoulder's space.</param>
    public static void Register(EngineContext context, Vector3 rightWrist, Vector3 leftWrist, Vector3 shoulder)
    {
        var resources = context.Resources;
        // The shield is registered last, so finding it means the other three are in as well. Later
        // calls return here, and their measurements are ignored in favour of the first
        // character's.
        if (resources.Contains(SkinController.ShieldResource))
        {
            return;
        }

        resources.RegisterTemplate(SkinController.ArmourForearmResource, () =>
            Guard(SkinController.ArmourForearmResource, rightWrist, new Vector3(0.01797809f, 0.06394797f, -0.03645648f), new Vector3(-26.497f, 27.44f, 168.344f), new Vector3(9.422446f, 9.412074f, 12.29114f)));
        // Despite the resource's name, this guard runs along the left forearm, because it is built
        // from the left wrist.
        resources.RegisterTemplate(SkinController.ArmourUpperArmResource, () =>
            Guard(SkinController.ArmourUpperArmResource, leftWrist, new Vector3(0.0125193f, 0.08917969f, 0.01915081f), new Vector3(1.717f, -40.214f, 176.164f), new Vector3(9.894527f)));
        resources.RegisterTemplate(SkinController.ArmourShoulderResource, () => ShoulderPlate(shoulder));
        resources.RegisterTemplate(SkinController.ShieldResource, () => Shield(rightWrist));
    }

    private static GameObject Guard(string name, Vector3 wrist, Vector3 p, Vector3 e, Vector3 s)
    {
        var root = new GameObject(name);
        var space = BoneSpace.Undo(root.Transform, p, e, s);
        // The bone starts at the elbow, so the wrist vector is also the forearm's direction and
        // length. It must not be zero, since YOnto normalises it.
        var along = LookParts.YOnto(wrist);
        float length = wrist.Length();
        // Centred at 0.52 of the forearm and 0.62 long, the guard spans 0.21 to 0.83 of it,
        // exactly where the two trims sit. Their radii, 0.068 and 0.06, repeat the frustum's ends,
        // so change them together.
        LookParts.Part(space, "Guard", Primitives.Frustum(0.068f, 0.06f, length * 0.62f, 24), Crimson, wrist * 0.52f, along, 0.75f);
        LookParts.Part(space, "TrimElbow", Primitives.Torus(0.068f, 0.009f, 24, 8), Gold, wrist * 0.21f, along, 0.9f);
        LookParts.Part(space, "TrimWrist", Primitives.Torus(0.06f, 0.009f, 24, 8), Gold, wrist * 0.83f, along, 0.9f);
        // Pushed along the bone's -Z to 0.066, about the guard's own radius, so the 0.02 thick
        // plate is half sunk and half raised.
        LookParts.Part(space, "Plate", Primitives.RoundedBox(new Vector3(0.05f, length * 0.36f, 0.02f), 0.008f, 2), Gold, wrist * 0.52f + new Vector3(0f, 0f, -0.066f), along, 0.9f);
        return root;
    }

    private static GameObject ShoulderPlate(Vector3 shoulder)
    {
        var root = new GameObject(SkinController.ArmourShoulderResource);
        var space = BoneSpace.Undo(root.Transform, new Vector3(0.111397f, 0.068359f, 0.002756f), new Vector3(0f, 0f, 129.484f), new Vector3(14.02689f, 13.33333f, 7.478212f));
        var top = shoulder + new Vector3(0f, 0.03f, 0f);
        var plate = LookParts.Part(space, "Plate", Primitives.Sphere(0.085f, 20, 12), Crimson, top, Quaternion.Identity, 0.75f);
        // Part leaves the scale alone, so the sphere is flattened afterwards, to a half height of
        // 0.7 * 0.085 = 0.0595.
        plate.Transform.LocalScale = new Vector3(1.1f, 0.7f, 1f);
        LookParts.Part(space, "Rim", Primitives.Torus(0.088f, 0.01f, 24, 8), Gold, top - new Vector3(0f, 0.012f, 0f), Quaternion.Identity, 0.9f);
        // The core reaches 0.088 towards -Z while the plate's surface there is at about 0.08, so
        // only a shallow cap shows.
        var core = LookParts.Part(space, "Core", Primitives.Sphere(0.028f, 14, 8), Core, top + new Vector3(0.01f, 0.02f, -0.06f), Quaternion.Identity, 0.9f);
        core.GetComponent<MeshRenderer>()!.SharedMaterial.EmissionColor = Core;
        return root;
    }

    private static GameObject Shield(Vector3 wrist)
    {
        var root = new GameObject(SkinController.ShieldResource);
        var space = BoneSpace.Undo(root.Transform, new Vector3(0.001215042f, -0.003706567f, 0.001671113f), new Vector3(-0.64f, -90.011f, -85.736f), new Vector3(0.0001371629f, 0.0001371629f, 0.000137163f));
        // Just past the middle of the forearm, and moved 0.075 along -X to stand clear of the
        // bone.
        var centre = wrist * 0.55f + new Vector3(-0.075f, 0f, 0f);
        var outward = LookParts.YOnto(-Vector3.UnitX);
        LookParts.Part(space, "Board", Primitives.Cylinder(0.2f, 0.03f, 32), Color.FromHex("#9A6234"), centre, outward, 0.25f);
        // Not turned like the board, so its long side stays on the bone's Y. It reaches 0.0255
        // outward from the centre against the board's 0.015, and its back stays buried in the
        // wood.
        LookParts.Part(space, "Plank", Primitives.RoundedBox(new Vector3(0.035f, 0.395f, 0.035f), 0.004f, 1), Color.FromHex("#7E4C25"), centre + new Vector3(-0.008f, 0f, 0f), Quaternion.Identity, 0.2f);
        LookParts.Part(space, "Rim", Primitives.Torus(0.2f, 0.016f, 32, 8), Color.FromHex("#8E9AA6"), centre, outward, 0.85f);
        LookParts.Part(space, "Boss", Primitives.Sphere(0.055f, 16, 10), Color.FromHex("#C9CED6"), centre + new Vector3(-0.02f, 0f, 0f), Quaternion.Identity, 0.9f);
        return root;
    }
}
