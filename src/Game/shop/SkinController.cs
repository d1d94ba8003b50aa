/*
 * Keeps a character's body material and attached pieces in step with the skin index held by
 * SLManager. OnCreate loads the pieces, finds the renderer and, if a manager exists, lists the
 * accessory meshes, attaches the pieces and applies the material. OnUpdate then reads the index
 * again each frame, so a caller that changes the skin need not notify this component. The hasSL
 * flag, set here only in OnCreate, gates those updates.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Core;

namespace Handful.Game.Shop;

/// <summary>
/// Dresses the character's body in the saved skin every frame, so a shop choice shows at once.
/// Two skins bring extra pieces: the armour (three pieces on the arms and shoulder) and the
/// shield; while either is worn the model's other accessory meshes are hidden.
/// </summary>
public sealed class SkinController : Component
{
    public const string ArmourForearmResource = "HD_Ironman_polySurface3955";
    public const string ArmourUpperArmResource = "HD_Ironman_polySurface2610_polySurface3581";
    public const string ArmourShoulderResource = "HD_Ironman_polySurface3963";
    public const string ShieldResource = "Shield";
    /// <summary>
    /// These numbers are compared with skinIndex, which also picks from skinMaterials, so the
    /// material at position 11 must be the one that goes with the armour pieces, and 12 with the
    /// shield.
    /// </summary>
    public const int ArmourSkin = 11;
    public const int ShieldSkin = 12;

    public bool hasSL;
    /// <summary>
    /// Left out of copies, so a copied character finds its own renderer in OnCreate instead of
    /// driving the one it was copied from.
    /// </summary>
    [NotCopied] public Material? _material;
    [NotCopied] public SkinnedMeshRenderer? _skinned;
    public GameObject? ironManItem1;
    public GameObject? ironManItem2;
    public GameObject? ironManItem3;
    public GameObject? acItem;
    /// <summary>
    /// A slot stays null when its bone or its resource was not found; SetShown then passes over it.
    /// </summary>
    [NotCopied] public GameObject?[] skinItems = new GameObject?[4];
    /// <summary>
    /// Runs parallel to skinMeshActiveBools: entry i there is the ActiveSelf that mesh i had when
    /// it was listed. Fill both together, or meshes come back in the wrong state.
    /// </summary>
    [NotCopied] public List<GameObject> skinMeshItems = new();
    [NotCopied] public List<bool> skinMeshActiveBools = new();

    /// <summary>
    /// No valid index equals -1, so the first ApplyMaterial with a valid skin assigns its material.
    /// </summary>
    private int appliedSkin = -1;

    protected override void OnCreate()
    {
        ironManItem1 = Resources.Load<GameObject>(ArmourForearmResource);
        ironManItem2 = Resources.Load<GameObject>(ArmourUpperArmResource);
        ironManItem3 = Resources.Load<GameObject>(ArmourShoulderResource);
        acItem = Resources.Load<GameObject>(ShieldResource);

        _skinned = GetComponent<SkinnedMeshRenderer>();
        // Leaving here keeps hasSL false, so OnUpdate returns at once.
        if (_skinned == null)
        {
            return;
        }

        _material = _skinned.SharedMaterial;
        if (SLManager.INSTANCE is not { } progress)
        {
            return;
        }

        hasSL = true;
        InitSkinItem();
        ApplyMaterial(progress);
    }

    protected override void OnUpdate()
    {
        if (!hasSL || SLManager.INSTANCE is not { } progress || _skinned == null)
        {
            return;
        }

        ApplyMaterial(progress);
        ChangeSkinItem();
    }

    /// <summary>
    /// Meant to run once, before any mesh is hidden. A second call would list the meshes again,
    /// perhaps with their hidden state as the one to restore, and attach another set of pieces.
    /// </summary>
    public void InitSkinItem()
    {
        var root = Transform.Parent;
        if (root == null)
        {
            return;
        }

        // Inactive meshes are included and listed with their state. The listing comes before the
        // attaching, so that a skinned mesh among the new pieces is not taken for an accessory and
        // hidden with the rest. Body and sword are left out and stay untouched.
        foreach (var renderer in root.GameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true))
        {
            var name = renderer.GameObject.Name;
            if (name != CharacterBones.Body && name != CharacterBones.Sword)
            {
                skinMeshItems.Add(renderer.GameObject);
                skinMeshActiveBools.Add(renderer.GameObject.ActiveSelf);
            }
        }

        AttachSkinItems(root, skinItems, ironManItem1, ironManItem2, ironManItem3, acItem);
    }

    /// <summary>
    /// Puts copies of the three armour pieces and the shield on a character's bones, into slots
    /// 0..2 (armour) and 3 (shield). The icon booth dresses its model with the same pieces.
    /// </summary>
    public static void AttachSkinItems(Transform root, GameObject?[] items, GameObject? forearmGuard, GameObject? upperArmGuard, GameObject? shoulderPlate, GameObject? shield)
    {
        // The forearm carries both an armour piece and the shield, while the upper-arm piece goes
        // on the left arm. Each piece is attached only if its bone and its template both exist, so
        // one missing bone does not stop the others.
        var forearm = CharacterBones.FindActive(root, CharacterBones.RightForeArm);
        var upperArm = CharacterBones.FindActive(root, CharacterBones.LeftArm);
        var shoulder = CharacterBones.FindActive(root, CharacterBones.RightShoulder);
        if (forearm != null && forearmGuard != null)
        {
            items[0] = CharacterBones.Attach(forearmGuard, forearm, new Vector3(0.01797809f, 0.06394797f, -0.03645648f), new Vector3(-26.497f, 27.44f, 168.344f), new Vector3(9.422446f, 9.412074f, 12.29114f));
        }

        if (forearm != null && shield != null)
        {
            items[3] = CharacterBones.Attach(shield, forearm, new Vector3(0.001215042f, -0.003706567f, 0.001671113f), new Vector3(-0.64f, -90.011f, -85.736f), new Vector3(0.0001371629f, 0.0001371629f, 0.000137163f));
        }

        if (upperArm != null && upperArmGuard != null)
        {
            items[1] = CharacterBones.Attach(upperArmGuard, upperArm, new Vector3(0.0125193f, 0.08917969f, 0.01915081f), new Vector3(1.717f, -40.214f, 176.164f), new Vector3(9.894527f));
        }

        if (shoulder != null && shoulderPlate != null)
        {
            items[2] = CharacterBones.Attach(shoulderPlate, shoulder, new Vector3(0.111397f, 0.068359f, 0.002756f), new Vector3(0f, 0f, 129.484f), new Vector3(14.02689f, 13.33333f, 7.478212f));
        }
    }

    /// <summary>
    /// Skin 11 shows slots 0 to 2 and hides the shield and accessories; 12 shows slot 3 alone.
    /// Another value, including the -1 used without a manager, hides the four pieces and returns
    /// each accessory to its recorded state.
    /// </summary>
    public void ChangeSkinItem()
    {
        int skin = SLManager.INSTANCE?.skinIndex ?? -1;
        bool armour = skin == ArmourSkin;
        bool shield = skin == ShieldSkin;
        for (int i = 0; i < 3; i++)
        {
            SetShown(skinItems[i], armour);
        }

        SetShown(skinItems[3], shield);
        for (int i = 0; i < skinMeshItems.Count; i++)
        {
            SetShown(skinMeshItems[i], !armour && !shield && skinMeshActiveBools[i]);
        }
    }

    private void ApplyMaterial(SLManager progress)
    {
        var materials = progress.skinMaterials;
        int skin = progress.skinIndex;
        // As uint, a negative index becomes a huge number (-1 gives 4294967295), so one comparison
        // rejects both ends of the range. The body then keeps its current material.
        if ((uint)skin >= (uint)materials.Length || _skinned == null)
        {
            return;
        }

        // The same material every frame is a no-op; only a change of skin reassigns.
        if (appliedSkin != skin || !ReferenceEquals(_skinned.SharedMaterial, materials[skin]))
        {
            // Also reached with an unchanged index when something else has replaced the renderer's
            // material, so the saved skin is put back.
            _skinned.SharedMaterial = materials[skin];
            appliedSkin = skin;
        }

        _material = _skinned.SharedMaterial;
    }

    /// <summary>
    /// Runs for each piece and mesh on every frame, so SetActive is called only when the state
    /// really differs.
    /// </summary>
    private static void SetShown(GameObject? item, bool shown)
    {
        if (item.Alive() && item!.ActiveSelf != shown)
        {
            item.SetActive(shown);
        }
    }
}
