using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Paint;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Grooming;

/// <summary>A thing coloured at one touch of the tool's tip "Cube": the bare thing, and its coloured twin waiting hidden in its place.</summary>
internal static class DyeTouch
{
    /// <param name="reach">How deep the bare thing's touch volume is, toward and away from the camera, so a tip at the hand's depth finds it.</param>
    public static (GameObject Bare, DyeBreadNoPaint Done) Build(string name, Transform? parent, Vector3 localPosition, Mesh mesh, Color bare, Color target, FaceController? face, float reach)
    {
        var thing = Primitives.CreateObject(mesh, name, bare, parent);
        thing.Transform.LocalPosition = localPosition;
        var coloured = Primitives.CreateObject(mesh, name + "Dyed", bare, parent);
        coloured.Transform.LocalPosition = localPosition;
        var done = coloured.AddComponent<DyeBreadNoPaint>();
        done.targetColor = target;
        done.faceController = face;

        // Hidden from the start: shown, it starts colouring at once.
        coloured.SetActive(false);

        var bounds = mesh.Bounds;
        var touch = thing.AddComponent<BoxCollider>();
        touch.IsTrigger = true;
        touch.Center = bounds.Center;
        touch.Size = new Vector3(bounds.Size.X, bounds.Size.Y, MathF.Max(bounds.Size.Z, reach));
        thing.AddComponent<DyeWinCount>().breadNoPaint = coloured;
        return (thing, done);
    }

    /// <summary>The tool's tip "Cube": a small trigger at the end of what the hand holds.</summary>
    public static Transform Tip(Transform tool, Vector3 localPosition, float size)
    {
        var tip = Props.TriggerBox(DyeWinCount.TipName, tool, localPosition, new Vector3(size));
        return tip.Transform;
    }
}
