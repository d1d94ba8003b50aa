using System.Numerics;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Affection;

namespace Handful.Game.Scenes.Affection;

/// <summary>What a hold-hands scene hands its play-throughs: both offered hands and the palms that take the player's.</summary>
public sealed record HoldHandsHandles(WomanHand Her, SphereCollider HerPalm, ManHand Rival, SphereCollider RivalPalm)
{
    public Vector3 HerPalmCentre => Centre(HerPalm);

    public Vector3 RivalPalmCentre => Centre(RivalPalm);

    private static Vector3 Centre(SphereCollider palm) => palm.Transform.TransformPoint(palm.Center);
}
