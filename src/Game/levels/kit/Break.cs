using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Physics.Stacking;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// A wall of cubes that shatters when the stacking goal is won: its own box colliders go, each
/// cube swaps its mesh for the broken version kept hidden as its first child, and the block that
/// kept the player's hand out opens. It answers each win signal once, clearing it as it acts.
/// </summary>
public sealed class Break : Component
{
    public GameObject[] Cubes = Array.Empty<GameObject>();
    public Topping? winTrigger;
    public GameObject? PlayerBlock;

    private readonly List<BoxCollider> boxes = new();

    protected override void OnUpdate()
    {
        if (winTrigger is not { isWin: true })
        {
            return;
        }

        GameObject.GetComponents(boxes);
        foreach (var box in boxes)
        {
            box.Enabled = false;
        }

        foreach (var cube in Cubes)
        {
            if (!cube.Alive())
            {
                continue;
            }

            if (cube.GetComponent<MeshRenderer>() is { } mesh)
            {
                mesh.Enabled = false;
            }

            if (cube.Transform.ChildCount > 0)
            {
                cube.Transform.GetChild(0).GameObject.SetActive(true);
            }
        }

        if (PlayerBlock.Alive() && PlayerBlock!.GetComponent<BoxCollider>() is { } block)
        {
            block.Enabled = false;
        }

        winTrigger.isWin = false;
    }
}
