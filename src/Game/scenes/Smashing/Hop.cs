using System.Numerics;
using Handful.Engine.Core;

namespace Handful.Game.Scenes.Smashing;

/// <summary>Makes a runner's look bound along in little hops, so it reads as a running animal rather than a sliding toy.</summary>
internal sealed class Hop : Component
{
    public const float Height = 0.05f;
    public const float PerSecond = 3.5f;

    private Transform? look;
    private float phase;

    protected override void OnStart() => look = Transform.Find("AnimatedBunny");

    protected override void OnUpdate()
    {
        if (look == null)
        {
            return;
        }

        phase += Time.DeltaTime * PerSecond;
        look.LocalPosition = new Vector3(0f, MathF.Abs(MathF.Sin(phase * MathF.PI)) * Height, 0f);
    }
}
