using System.Collections.Concurrent;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs;

/// <summary>
/// The character's skinned meshes, modelled once per look and handed out as copies. Modelling a
/// body (head, face shapes, limbs) took most of a level's build; a copy is a few array copies.
/// Each character gets meshes of its own because the shop's looks repaint them in place.
/// </summary>
internal static class CharacterModels
{
    private static readonly ConcurrentDictionary<CharacterOptions, Models> Built = new();

    // The scene load that last asked for each look: the looks of scenes long gone are let go,
    // so a long run through many differently dressed casts holds only the recent ones.
    private static readonly ConcurrentDictionary<CharacterOptions, long> LastAsked = new();

    public static (Mesh Mesh, BoneWeight[] Weights) Body(Skeleton s, CharacterOptions o) => Copy(For(s, o).Body);

    public static (Mesh Mesh, BoneWeight[] Weights) Clothes(Skeleton s, CharacterOptions o) => Copy(For(s, o).Clothes);

    public static (Mesh Mesh, BoneWeight[] Weights)? Hair(Skeleton s, CharacterOptions o) => For(s, o).Hair is { } hair ? Copy(hair) : null;

    private static Models For(Skeleton s, CharacterOptions o)
    {
        var look = Look(o);
        if (Handful.Engine.Core.EngineContext.CurrentOrNull?.Scenes.Active.LoadNumber is { } load and > 0)
        {
            LastAsked[look] = load;
            LetGoBefore(load - 1);
        }

        return Built.GetOrAdd(look, _ => new Models(BodyMeshes.Body(s, o), BodyMeshes.Clothes(s, o), HairMeshes.Build(s, o)));
    }

    /// <summary>Forgets the looks no scene since <paramref name="load"/> asked for; this scene's and the one before stay, so a retry rebuilds nothing.</summary>
    private static void LetGoBefore(long load)
    {
        foreach (var (look, asked) in LastAsked)
        {
            if (asked < load && LastAsked.TryRemove(look, out _))
            {
                Built.TryRemove(look, out _);
            }
        }
    }

    /// <summary>The options the meshes depend on: where the character stands, its name and its poses are applied to the rig after.</summary>
    private static CharacterOptions Look(CharacterOptions o) =>
        o with { Name = "", Position = default, Yaw = 0f, Scale = 1f, LeftArmPose = null, RightArmPose = null, Blink = true };

    // The weights are only read once bound, so copies share them.
    private static (Mesh Mesh, BoneWeight[] Weights) Copy((Mesh Mesh, BoneWeight[] Weights) model) => (model.Mesh.Copy(), model.Weights);

    private sealed record Models((Mesh Mesh, BoneWeight[] Weights) Body, (Mesh Mesh, BoneWeight[] Weights) Clothes, (Mesh Mesh, BoneWeight[] Weights)? Hair);
}
