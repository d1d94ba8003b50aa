using Handful.Engine.Core;

namespace Handful.Engine.Physics;

/// <summary>A collision shape on an object. The physics module fills this in.</summary>
public abstract partial class Collider : Component
{
}

/// <summary>What a contact callback is told about the other side.</summary>
public sealed partial class Collision
{
}
