using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// A body held up by kinematic parts that goes limp when hit: the level is lost and every
/// ragdoll part, with the hip, falls under physics.
/// </summary>
public sealed class RogdollController : Component
{
    public Rigidbody?[] ragdollPartRigids = Array.Empty<Rigidbody?>();
    public CharacterJoint[] characterJoints = Array.Empty<CharacterJoint>();
    public Rigidbody? hipRigid;

    protected override void OnCreate()
    {
        characterJoints = GetComponentsInChildren<CharacterJoint>(true).ToArray();
        ragdollPartRigids = new Rigidbody?[characterJoints.Length];
        for (int i = 0; i < characterJoints.Length; i++)
        {
            ragdollPartRigids[i] = characterJoints[i].GetComponent<Rigidbody>();
        }
    }

    public void BeginRagdoll()
    {
        MainCamera.INSTANCE?.Lose();
        if (hipRigid != null)
        {
            hipRigid.IsKinematic = false;
        }

        foreach (var part in ragdollPartRigids)
        {
            if (part != null)
            {
                part.IsKinematic = false;
            }
        }
    }
}
