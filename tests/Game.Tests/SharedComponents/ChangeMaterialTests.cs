/*
 * Checks that ChangeMaterial recolours ice cream copies by their object name while a level runs.
 * Each test builds a level with one ChangeMaterial and some spheres, runs a frame and compares the
 * shared materials by reference. The first test covers which names match, the second covers copies
 * spawned in mid-play and a material slot left empty.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Kit;
using Handful.Game.Tests.Levels;

namespace Handful.Game.Tests.SharedComponents;

public sealed class ChangeMaterialTests
{
    /// <summary>
    /// The name must match exactly: a missing or doubled "(Clone)" suffix, other letter case or
    /// another object keeps its own material.
    /// </summary>
    [Theory]
    [InlineData(ChangeMaterial.RollName, "roll")]
    [InlineData(ChangeMaterial.BallName, "ball")]
    [InlineData("IceCreamRoll", "own")]
    [InlineData("IceCreamRoll(Clone)(Clone)", "own")]
    [InlineData("icecreamball(clone)", "own")]
    [InlineData("Cone", "own")]
    public void Each_ice_cream_copy_takes_its_colour_by_its_name(string name, string expected)
    {
        Material roll = new(Color.FromHex("#F7A8C4"), "Strawberry"), ball = new(Color.FromHex("#8A5A3C"), "Chocolate");
        MeshRenderer renderer = null!;
        using var level = new LevelFixture(b =>
        {
            var recolour = b.Object("Colours").AddComponent<ChangeMaterial>();
            recolour.material = roll;
            recolour.material2 = ball;
            renderer = Primitives.CreateObject(PrimitiveType.Sphere, name).GetComponent<MeshRenderer>()!;
        });
        // Read before the frame runs, so the "own" cases compare against the material the sphere
        // had until then.
        var own = renderer.SharedMaterial;

        level.Host.RunFrame();

        Assert.Same(expected switch { "roll" => roll, "ball" => ball, _ => own }, renderer.SharedMaterial);
    }

    [Fact]
    public void Copies_spawned_during_play_are_coloured_the_next_frame_and_an_unset_material_leaves_them_as_they_are()
    {
        Material roll = new(Color.FromHex("#F7A8C4"), "Strawberry");
        GameObject rollTemplate = null!, ballTemplate = null!;
        using var level = new LevelFixture(b =>
        {
            // Only the roll material is set; material2 stays null for the ball half of the test.
            b.Object("Colours").AddComponent<ChangeMaterial>().material = roll;
            rollTemplate = Primitives.CreateObject(PrimitiveType.Sphere, "IceCreamRoll");
            ballTemplate = Primitives.CreateObject(PrimitiveType.Sphere, "IceCreamBall");
        });

        // A second of play first makes the copies late arrivals, so a search done only at start-up
        // would miss them.
        level.Host.RunSeconds(1);
        var rollCopy = World.Instantiate(rollTemplate, Vector3.UnitX, Quaternion.Identity).GetComponent<MeshRenderer>()!;
        var ballCopy = World.Instantiate(ballTemplate, Vector3.UnitY, Quaternion.Identity).GetComponent<MeshRenderer>()!;
        var ballOwn = ballCopy.SharedMaterial;
        level.Host.RunFrame();

        Assert.Same(roll, rollCopy.SharedMaterial);
        Assert.Same(ballOwn, ballCopy.SharedMaterial);
        // The template lacks the "(Clone)" suffix that Instantiate adds, so it must not take the
        // colour given to its copy.
        Assert.NotSame(roll, rollTemplate.GetComponent<MeshRenderer>()!.SharedMaterial);
    }
}
