using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.Scenes;
using Handful.Engine.Simulation.Slicing;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Character.Rescue;
using Handful.Game.Levels.Physics.Money;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Prefabs;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Rescue;

/// <summary>
/// Scene 7, "Grab the cash": two bills lie on a table under a guillotine that drops every four
/// seconds. Each bill taken and carried out past the table's edge counts; both win. A hand under
/// the falling blade loses the forearm, and the bill it held drops.
/// </summary>
public static class CashScene
{
    public static readonly Color Bill = Color.FromHex("#8EDB8A");
    public static readonly Color Ink = Color.FromHex("#3E8E5A");

    public static void Build(SceneBuilder scene, SceneStart start, CashSettings settings)
    {
        var s = settings;
        var level = RescueStage.Build(scene, start, s.CameraAt, s.LookAt);
        var hero = level.Player;

        Table.Build(scene, s.TableAt, new Vector2(0.7f, 0.5f), s.TableHeight, TableLook.Bare(TableLook.Wood));
        var foot = new Vector3(s.BladeX, s.TableHeight, s.TableAt.Z - 0.05f);
        var blade = Guillotine.Build("Guillotine", foot, s.BladeDrop, 0.5f);
        var guilhotina = blade.AddComponent<Guilhotina>();
        guilhotina.delayTime = s.BladeDelay;

        var slicer = hero.Root.AddComponent<CharacterSlicer>();
        slicer.limb = hero.RightForeArm;
        var arm = hero.Root.AddComponent<Level7LeftArm>();
        arm.dollarNeedNumber = s.BillsToWin;
        arm.mainCamera = level.Stage.MainCamera;
        var release = hero.Root.AddComponent<CutArmRelease>();
        release.slicer = slicer;
        release.arm = hero.Arm;
        release.handle = hero.Handle;
        release.hand = hero.RightHand;

        var exitVolume = Props.TriggerBox("DollarExit", null, s.ExitAt, s.ExitSize);
        var exit = exitVolume.AddComponent<DollarExit>();
        exit.leftArm = hero.Root;
        exit.mainCamera = level.Stage.MainCamera;

        var palm = new GameObject("BillInHand");
        palm.Transform.SetParent(hero.RightHand.Transform, false);
        palm.Transform.LocalPosition = new Vector3(0f, 0.09f, -0.04f);
        var holder = scene.Object("DollarHolder").AddComponent<DollarTransform>();
        holder.targetTransform = palm.Transform;
        var hold = new GameObject("HoldPoint");
        hold.Transform.SetParent(holder.Transform, false);

        var bills = new List<Dollar>();
        foreach (var at in s.Bills)
        {
            bills.Add(BuildBill(new Vector3(at.X, s.TableHeight + 0.012f, at.Z), hero.Root, exit, hold.Transform));
        }

        Reaction.Watch(scene, hero, () => arm.dollarCurrentNumber >= arm.dollarNeedNumber, () => arm.isDead);
        SceneHandles.Keep(scene, new CashHandles(arm, guilhotina, bills, exit));
    }

    private static Dollar BuildBill(Vector3 at, GameObject arm, DollarExit exit, Transform hold)
    {
        var bill = new GameObject("Dollar");
        bill.Transform.Position = at;
        var size = new Vector3(0.2f, 0.012f, 0.1f);
        Props.Rounded("Paper", bill.Transform, Vector3.Zero, size, Bill, 0.004f);
        Props.Shape(PrimitiveType.Cylinder, "Seal", bill.Transform, new Vector3(0f, 0.007f, 0f), new Vector3(0.05f, 0.002f, 0.05f), Ink);
        Props.Solid(bill, size);
        // A touch a little above the bill takes it.
        var touch = Props.Solid(bill, new Vector3(0.16f, 0.2f, 0.14f), new Vector3(0f, 0.09f, 0f));
        touch.IsTrigger = true;
        var body = bill.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        // Held where it lies until taken, so a hand fetching the other bill cannot sweep it off the table.
        body.IsKinematic = true;
        var dollar = bill.AddComponent<Dollar>();
        dollar.leftArm = arm;
        dollar.dollarExit = exit;
        dollar.dollarTransform = hold;
        return dollar;
    }
}
