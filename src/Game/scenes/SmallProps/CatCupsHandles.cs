using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Physics.Props;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>What a cups scene hands its play-throughs: the counter over the table, the cups, and the table's far (left) edge.</summary>
public sealed record CatCupsHandles(CatWinCounter Counter, IReadOnlyList<Transform> Cups, Vector3 TableTop, float FarEdgeX);
