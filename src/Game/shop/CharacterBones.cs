using Handful.Engine.Core;

namespace Handful.Game.Shop;

/// <summary>The character rig's names the appearance controllers attach to.</summary>
public static class CharacterBones
{
    public const string RightForeArm = "RightForeArm";
    public const string LeftArm = "LeftArm.001";
    public const string RightShoulder = "RightShoulder";
    public const string RightHandIndex1 = "RightHandIndex1";
    public const string Body = "MDL_Char_ManBody";
    public const string Sword = "Sword";

    /// <summary>The first active transform with this name under (not including) a root, depth first in child order.</summary>
    public static Transform? FindActive(Transform? root, string name)
    {
        if (root == null)
        {
            return null;
        }

        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            if (FindActive(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>A copy of a template under a bone, keeping its world placement, then placed in the bone's space.</summary>
    public static GameObject Attach(GameObject template, Transform bone, System.Numerics.Vector3 position, System.Numerics.Vector3 euler, System.Numerics.Vector3 scale)
    {
        var copy = World.Instantiate(template);
        copy.Transform.SetParent(bone, true);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = EulerMath.FromEuler(euler);
        copy.Transform.LocalScale = scale;
        return copy;
    }
}
