using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Game.Levels.Character.Feeding;

namespace Handful.Game.Scenes.Feeding;

/// <summary>
/// What a sausage-feeding scene hands its play-throughs: the sausage, the joint that holds it on
/// the fork, and his head with the middle of his mouth in the head's own space.
/// </summary>
public sealed record SausageHandles(Transform Sausage, FixedJoint Skewer, HeadCol Head, Vector3 MouthInHead)
{
    /// <summary>The mouth follows his head as it turns and nods.</summary>
    public Vector3 Mouth => Head.Transform.TransformPoint(MouthInHead);

    public bool OnTheFork => Skewer.Alive() && !Skewer.IsBroken;
}
