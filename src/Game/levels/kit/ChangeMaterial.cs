using Handful.Engine.Core;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// Colours the ice cream: every spawned roll takes <see cref="material"/> and every spawned ball
/// <see cref="material2"/>, looked for anew each frame because copies keep appearing.
/// </summary>
public sealed class ChangeMaterial : Component
{
    public const string RollName = "IceCreamRoll(Clone)";
    public const string BallName = "IceCreamBall(Clone)";

    public Material? material;
    public Material? material2;

    [NotCopied] private List<MeshRenderer>? renderers;

    protected override void OnUpdate()
    {
        renderers ??= new List<MeshRenderer>();
        World.FindObjectsOfType(renderers);
        foreach (var renderer in renderers)
        {
            var wanted = renderer.GameObject.Name switch
            {
                RollName => material,
                BallName => material2,
                _ => null,
            };

            // An unset material leaves the copy as it was rather than blanking it.
            if (wanted != null && renderer.SharedMaterial != wanted)
            {
                renderer.SharedMaterial = wanted;
            }
        }

        renderers.Clear();
    }
}
