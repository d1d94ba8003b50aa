using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Simulation.Reach;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Prefabs;

/// <summary>What <see cref="CatBuilder.Build(Engine.Scenes.SceneBuilder, CatOptions?)"/> made: the parts cat scenes wire their scripts to.</summary>
public sealed class CatRig
{
    public required GameObject Root { get; init; }

    /// <summary>The skinned body "MDL_Cat_Body": the face's blend shapes and the face controller's home.</summary>
    public required SkinnedMeshRenderer Body { get; init; }

    /// <summary>The face level scripts set faces on; always there on the player's cat.</summary>
    public FaceController? Face { get; init; }

    public PeopleFace? Talk { get; init; }

    public IdleBlink? Blink { get; init; }

    public required TailSwish Tail { get; init; }

    public required Transform Hips { get; init; }
    public required Transform Chest { get; init; }
    public required Transform Head { get; init; }
    public required Transform RightShoulder { get; init; }

    /// <summary>The reaching foreleg's upper bone.</summary>
    public required Transform RightArm { get; init; }

    /// <summary>The reaching foreleg's lower bone.</summary>
    public required Transform RightForeArm { get; init; }

    /// <summary>The paw "RightHand" tagged "RagdollHand" (the player's cat only).</summary>
    public GameObject? RightHand { get; init; }

    /// <summary>Curls the paw's toes in a grip, as a hand controller closes fingers.</summary>
    public HandController? PawController { get; init; }

    /// <summary>The paw's clips: "Hand" closes it, played backward it opens it.</summary>
    public ClipPlayer? PawClips { get; init; }

    public Rigidbody? HandBody { get; init; }

    public MoveIK? Handle { get; init; }

    public ReachArm? Arm { get; init; }

    /// <summary>The paw's and the foreleg's colliders; the foreleg's are tagged "RagdollArm".</summary>
    public Collider[] ArmColliders { get; init; } = Array.Empty<Collider>();

    public CatReactions? Reactions { get; init; }
}
