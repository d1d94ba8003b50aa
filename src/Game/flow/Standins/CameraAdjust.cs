using Handful.Engine.Core;

namespace Handful.Game.Services;

/// <summary>Stand-in for the camera fit until the services land; the level-end controller adds it to the camera.</summary>
public sealed class CameraAdjust : Component
{
}
