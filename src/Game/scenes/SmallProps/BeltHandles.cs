using System.Numerics;
using Handful.Engine.Core;
using Handful.Game.Levels.Kit;
using Handful.Game.Levels.Physics.Stacking;

namespace Handful.Game.Scenes.SmallProps;

/// <summary>What a belt scene hands its play-throughs: the cord's volume and its reach, the parcel and the basket.</summary>
public sealed record BeltHandles(Transform Hand, TableDragger Cord, Vector3 CordTop, Vector3 CordBottom, Transform Parcel, Basket Basket, float BasketX);
