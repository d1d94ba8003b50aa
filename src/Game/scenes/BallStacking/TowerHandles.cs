using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Stacking;

namespace Handful.Game.Scenes.BallStacking;

/// <summary>
/// What a cup-tower scene hands its play-throughs: the landing volume, the cherry and the point in
/// the fist it hangs from, and the cups with the top one last.
/// </summary>
public sealed record TowerHandles(Topping Top, Transform Cherry, Transform Pinch, float Stem, IReadOnlyList<Transform> Cups, float CupHeight, float CherryRadius)
{
    public Transform TopCup => Cups[^1];

    /// <summary>The middle of the top cup's upturned base, where the cherry is set down.</summary>
    public Vector3 Summit => TopCup.Position + new Vector3(0f, CupHeight * 0.5f, 0f);
}
