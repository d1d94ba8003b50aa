/*
 * Checks the character that the level kit builds, first its names, tags, layers and component
 * links, then its face shapes. Both tests enter a kit level and inspect its hero; levels find
 * parts such as the hand by tag and bones by name, so these are fixed points that the builder must
 * keep.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;

namespace Handful.Game.Tests.Kit;

public class CharacterBuilderTests
{
    [Fact]
    public void The_player_character_carries_every_name_tag_and_layer_the_levels_rely_on()
    {
        // A second, non-player character stands in the same level, so the tag counts below also
        // prove that it does not carry the player's hand and arm tags.
        using var level = KitLevel.Enter(extra: (b, _) => CharacterBuilder.Build(b, CharacterOptions.Date() with { Position = new Vector3(1f, 0f, 1f) }));
        var hero = level.Hero;

        var hand = World.FindWithTag("RagdollHand");
        Assert.Same(hero.RightHand, hand);
        Assert.Equal("RightHand", hand!.Name);
        Assert.NotNull(hand.GetComponent<Rigidbody>());
        Assert.NotNull(hand.GetComponent<Collider>());
        Assert.NotNull(hand.GetComponent<HandController>());
        Assert.Single(World.FindAllWithTag("RagdollHand"));
        Assert.Equal(2, World.FindAllWithTag("RagdollArm").Count);

        var handle = World.FindObjectOfType<MoveIK>();
        Assert.Same(hero.Handle, handle);
        // The layer is compared by its registered name, so the number behind it may change without
        // breaking this check.
        Assert.Equal(Layers.NameToLayer("MoveIK"), handle!.GameObject.Layer);
        Assert.NotNull(handle.GetComponent<SphereCollider>());
        Assert.Same(hand, handle.RagdollHand);

        foreach (var bone in new[] { "RightForeArm", "LeftArm.001", "RightShoulder", "RightHandIndex1" })
        {
            // FindDeep searches the whole hierarchy, so a bone may move to another parent but must
            // keep its name.
            Assert.NotNull(hero.Root.Transform.FindDeep(bone));
        }

        var body = hero.Root.Transform.FindDeep("MDL_Char_ManBody")!.GameObject.GetComponent<SkinnedMeshRenderer>();
        Assert.Same(hero.Body, body);
        // The mesh needs as many blend shapes as FaceShapes counts.
        Assert.Equal(FaceShapes.Count, body!.BlendShapeCount);
        Assert.Same(body.GameObject, hero.Face.GameObject);
        Assert.Same(body, hero.Face.skr);

        foreach (var finger in hero.RightHandController.fingers)
        {
            Assert.NotNull(finger.fingerPart_1);
            // Each finger must be a chain, with part 2 below part 1 and part 3 below part 2, so
            // that bending one part carries the next along.
            Assert.True(finger.fingerPart_2!.IsChildOf(finger.fingerPart_1!));
            Assert.True(finger.fingerPart_3!.IsChildOf(finger.fingerPart_2));
        }
    }

    [Fact]
    public void Every_face_shape_moves_the_face_and_nothing_below_the_neck()
    {
        using var level = KitLevel.Enter();
        var mesh = level.Hero.Body.SharedMesh!;
        // Taken from the head bone's world position but compared with heights in the mesh, so the
        // two agree only while the body is neither raised nor scaled.
        float neck = level.Hero.Head.Position.Y;
        foreach (var shape in mesh.BlendShapes)
        {
            float most = 0f;
            for (int i = 0; i < shape.DeltaVertices.Length; i++)
            {
                float d = shape.DeltaVertices[i].Length();
                if (d > 0f)
                {
                    // Only vertices that the shape really moves are checked. The margin of 0.05
                    // lets the shape reach slightly below the head bone.
                    Assert.True(mesh.Vertices[i].Y > neck - 0.05f, $"{shape.Name} moves a vertex at height {mesh.Vertices[i].Y}");
                }

                most = MathF.Max(most, d);
            }

            // Guards against a shape that exists by name but has almost no effect: at least one
            // vertex must move by more than 0.005 units.
            Assert.True(most > 0.005f, $"{shape.Name} barely moves ({most})");
        }
    }
}
