using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Character.Story;

namespace Handful.Game.Prefabs.Kit;

/// <summary>What <see cref="PhoneToEar.Wire"/> made: the phone's seat in his hand and the answering spot at his ear.</summary>
public sealed record PhoneToEarParts(AnswerPhone Answer, Transform Seat, Transform Ear);

/// <summary>
/// A phone the player answers by lifting it to his own ear: its seat in his hand, the spot at
/// his ear that answers it (reaching forward to the plane the hand is dragged in), and where his
/// hand is held while he talks.
/// </summary>
public static class PhoneToEar
{
    public static PhoneToEarParts Wire(Character hero, GameObject phone, MeshRenderer look, Vector3 earReach)
    {
        var seat = new GameObject("PhoneLocation");
        seat.Transform.SetParent(hero.RightHand.Transform, false);
        seat.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.05f);

        var side = hero.RightShoulder.Position - hero.Chest.Position;
        side.Y = 0f;
        side = Vector3.Normalize(side);
        var ear = hero.Head.Position + side * 0.13f;
        var earSpot = Props.TriggerBox(StoryProps.PhoneTriggerName, hero.Head, Vector3.Zero, earReach);
        earSpot.Transform.Position = ear + new Vector3(0f, 0f, -earReach.Z * 0.38f);
        var pin = new GameObject("MoveIKLocation");
        pin.Transform.SetParent(hero.Root.Transform, false);
        pin.Transform.Position = ear + side * 0.06f + new Vector3(0f, -0.12f, -0.05f);

        var answer = phone.AddComponent<AnswerPhone>();
        answer.phoneLocation = seat.Transform;
        answer.peopleFace = hero.Talk;
        answer.MoveIK = hero.Handle!.GameObject;
        answer.moveIKLocation = pin.Transform;
        answer.meshRenderer = look;
        return new PhoneToEarParts(answer, seat.Transform, earSpot.Transform);
    }
}
