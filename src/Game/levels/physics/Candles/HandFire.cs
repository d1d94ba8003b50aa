using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Levels.Physics.Candles;

/// <summary>A flame carried in the hand: it burns upward whatever the hand does.</summary>
public sealed class HandFire : Component
{
    public static readonly Vector3 Upright = new(-90f, 0f, 0f);

    protected override void OnUpdate() => Transform.Rotation = EulerMath.FromEuler(Upright);
}
