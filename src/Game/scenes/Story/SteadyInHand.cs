using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Story;

/// <summary>
/// Keeps a held prop at one world angle however the wrist turns, so a bottle carried over the
/// glass always pours neck down.
/// </summary>
public sealed class SteadyInHand : Component
{
    public Quaternion rotation = Quaternion.Identity;

    protected override void OnLateUpdate() => Transform.Rotation = rotation;
}
