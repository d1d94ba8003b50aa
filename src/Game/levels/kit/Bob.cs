using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Levels.Kit;

/// <summary>A gentle float and sway of a prop's drawn shape, so it reads as alive; its colliders stay put.</summary>
public sealed class Bob : Component
{
    public float height = 0.03f;
    public float speed = 2.2f;
    public float sway = 8f;
    private Vector3 origin;

    protected override void OnStart() => origin = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        float t = Time.Elapsed * speed;
        Transform.LocalPosition = origin + new Vector3(0f, MathF.Sin(t) * height, 0f);
        Transform.LocalEulerAngles = new Vector3(0f, MathF.Sin(t * 0.7f) * sway, 0f);
    }
}
