using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A thick moustache over a character's mouth: at a glance, a man.</summary>
internal static class Moustache
{
    /// <summary>Just over the mouth on the front of a head of the usual size, in the head's own space.</summary>
    public static readonly Vector3 OverTheMouth = new(0f, 0.168f, -0.262f);

    public static GameObject Build(Character who, Color color)
    {
        var root = new GameObject("Moustache");
        root.Transform.SetParent(who.Head, false);
        root.Transform.LocalPosition = OverTheMouth;
        foreach (float side in new[] { -1f, 1f })
        {
            var lobe = Props.Shape(PrimitiveType.Sphere, "Lobe", root.Transform, new Vector3(side * 0.042f, -0.004f, 0f), new Vector3(0.095f, 0.04f, 0.035f), color, new Vector3(0f, side * 18f, side * -14f));
            lobe.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        return root;
    }
}
