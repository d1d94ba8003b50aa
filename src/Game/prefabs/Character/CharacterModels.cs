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

    public static (Mesh Mesh, BoneWeight[] Weights) Body(Skeleton s, CharacterOptions o) => Copy(For(s, o).Body);

    public static (Mesh Mesh, BoneWeight[] Weights) Clothes(Skeleton s, CharacterOptions o) => Copy(For(s, o).Clothes);

    public static (Mesh Mesh, BoneWeight[] Weights)? Hair(Skeleton s, CharacterOptions o) => For(s, o).Hair is { } hair ? Copy(hair) : null;

    private static Models For(Skeleton s, CharacterOptions o) =>
        Built.GetOrAdd(Look(o), _ => new Models(BodyMeshes.Body(s, o), BodyMeshes.Clothes(s, o), HairMeshes.Build(s, o)));

    /// <summary>The options the meshes depend on: where the character stands, its name and its poses are applied to the rig after.</summary>
    private static CharacterOptions Look(CharacterOptions o) =>
        o with { Name = "", Position = default, Yaw = 0f, Scale = 1f, LeftArmPose = null, RightArmPose = null, Blink = true };

    // The weights are only read once bound, so copies share them.
    private static (Mesh Mesh, BoneWeight[] Weights) Copy((Mesh Mesh, BoneWeight[] Weights) model) => (model.Mesh.Copy(), model.Weights);

    private sealed record Models((Mesh Mesh, BoneWeight[] Weights) Body, (Mesh Mesh, BoneWeight[] Weights) Clothes, (Mesh Mesh, BoneWeight[] Weights)? Hair);
}
