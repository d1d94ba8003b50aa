using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Reach;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs;

/// <summary>What <see cref="CharacterBuilder.Build"/> made: the parts level scenes wire their scripts to.</summary>
public sealed class Character
{
    public required GameObject Root { get; init; }

    /// <summary>The skinned body "MDL_Char_ManBody": the skin material slot, the face's blend shapes and the appearance controllers' home.</summary>
    public required SkinnedMeshRenderer Body { get; init; }

    public required SkinnedMeshRenderer Clothes { get; init; }

    public SkinnedMeshRenderer? Hair { get; init; }

    public required FaceController Face { get; init; }

    public required PeopleFace Talk { get; init; }

    /// <summary>The idle blinking, when the options asked for it.</summary>
    public IdleBlink? Blink { get; init; }

    public required Transform Hips { get; init; }
    public required Transform Chest { get; init; }
    public required Transform Head { get; init; }
    public required Transform RightShoulder { get; init; }
    public required Transform RightArm { get; init; }
    public required Transform RightForeArm { get; init; }
    public required Transform LeftArm { get; init; }
    public required Transform LeftForeArm { get; init; }

    /// <summary>The right hand: "RightHand" tagged "RagdollHand" on the player, "HandR" on others.</summary>
    public required GameObject RightHand { get; init; }

    public required HandController RightHandController { get; init; }

    public required GameObject LeftHand { get; init; }

    public required HandController LeftHandController { get; init; }

    /// <summary>The skin material of each hand (right, left), shared by its palm and fingers.</summary>
    public Material[] HandMaterials { get; init; } = Array.Empty<Material>();

    /// <summary>The player's hand body (dynamic, steered by the arm); null on other characters.</summary>
    public Rigidbody? HandBody { get; init; }

    /// <summary>The player's drag handle; null on other characters.</summary>
    public MoveIK? Handle { get; init; }

    /// <summary>The player's reaching arm; null on other characters.</summary>
    public ReachArm? Arm { get; init; }

    /// <summary>The forearm and upper-arm colliders, tagged "RagdollArm" (the player only).</summary>
    public Collider[] ArmColliders { get; init; } = Array.Empty<Collider>();

    /// <summary>Where `OrnamentController` goes: a child of the model root, so the bones are its parent's descendants.</summary>
    public required GameObject OrnamentSlot { get; init; }

    /// <summary>Where `SkinController` goes: the body renderer's own object.</summary>
    public GameObject SkinSlot => Body.GameObject;
}
