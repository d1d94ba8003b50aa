/*
 * Checks that tweens and animation clips reach rendering components: materials, lights, cameras
 * and blend shapes. Each test builds its objects in a MotionHost, starts the animations, runs past
 * their end and reads the values back from the components. The camera brain is tested here too,
 * since it writes a virtual camera's pose and field of view to the real camera every frame it
 * runs.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;

namespace Handful.Engine.Tests.Motion;

public class RenderingTweenTests
{
    [Fact]
    public void Material_light_and_camera_values_tween_through_their_setters()
    {
        using var h = new MotionHost();
        var material = new Material(Color.White);
        var light = new GameObject("lamp").AddComponent<Light>();
        var camera = new GameObject("cam").AddComponent<Camera>();
        material.SetFloat(Material.FillProperty, 0f);
        material.ColorTo(Color.Red, 1f).SetEase(Ease.Linear);
        material.FloatTo(Material.FillProperty, 1f, 1f).SetEase(Ease.Linear);
        light.ColorTo(Color.Blue, 1f);
        light.IntensityTo(3f, 1f);
        camera.FieldOfViewTo(30f, 1f);

        h.Seconds(0.5);
        // White to red takes green from 1 to 0, so half time gives 0.5. The tolerance of 0.05
        // equals three frames of a one-second linear tween.
        Assert.Equal(0.5f, material.Color.G, 0.05f);
        Assert.Equal(0.5f, material.GetFloat(Material.FillProperty), 0.05f);

        // Starts half a second after the others. The next 0.7 s covers its own 0.2 s and also
        // brings the one-second tweens to 1.2 s, so everything has ended when the exact
        // comparisons run.
        var glass = new Material(Color.Green);
        glass.FadeTo(0f, 0.2f);
        h.Seconds(0.7);
        Assert.Equal(Color.Red, material.Color);
        // A fade changes alpha and leaves the colour channels as they were.
        Assert.Equal(Color.Green with { A = 0f }, glass.Color);
        Assert.Equal(Color.Blue, light.Color);
        Assert.Equal(3f, light.Intensity);
        Assert.Equal(30f, camera.FieldOfView);
    }

    [Fact]
    public void The_brain_writes_the_scaled_field_of_view_to_its_camera()
    {
        using var h = new MotionHost();
        var main = new GameObject("Main Camera");
        var camera = main.AddComponent<Camera>();
        var brain = main.AddComponent<CameraBrain>();
        brain.FieldOfViewScale = 1.25f;
        var rig = new GameObject("CM vcam2").AddComponent<VirtualCamera>();
        rig.FieldOfView = 40f;
        rig.Transform.Position = new Vector3(0, 2, -8);
        // One frame is enough for the brain to take over the rig: the position is copied
        // unchanged, and the field of view becomes 40 * 1.25 = 50.
        h.Frames(1);
        Assert.Equal(50f, camera.FieldOfView);
        Assert.Equal(rig.Transform.Position, main.Transform.Position);
    }

    [Fact]
    public void Clips_set_material_floats_by_name()
    {
        using var h = new MotionHost();
        var jar = new GameObject("jar");
        var renderer = jar.AddComponent<MeshRenderer>();
        var player = jar.AddComponent<ClipPlayer>();
        player.Add(new AnimationClip("Fill").Property("", "material.Fill", (0f, 0f), (1f, 1f))).Play("Fill");
        // Runs past the last key at 1 s; the value must stay there, and the clip must reach the
        // material through the renderer on the same object.
        h.Seconds(1.1);
        Assert.Equal(1f, renderer.Material.GetFloat(Material.FillProperty));
    }

    [Fact]
    public void Blend_shapes_tween_and_take_clip_channels_by_name_or_index()
    {
        using var h = new MotionHost();
        var mesh = new Mesh("face");
        mesh.Vertices = new[] { Vector3.Zero };
        // Seven shapes make index 6 valid. Each has one delta, matching the mesh's single vertex.
        for (int i = 0; i < 7; i++)
        {
            mesh.BlendShapes.Add(new BlendShape("shape" + i, new[] { Vector3.UnitY }));
        }

        var head = new GameObject("head");
        var skin = head.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        // The two tweens write shapes 6 and 1 while the clip writes 2 and 3, so no weight has two
        // writers and the final values don't depend on update order.
        Tweens.Value(0, 100, 1f, v => skin.SetBlendShapeWeight(6, v));
        skin.BlendShapeTo(1, 50f, 0.5f);
        var player = head.AddComponent<ClipPlayer>();
        // The first channel finds its shape by name and the second by index. Both end at 0.5 s and
        // must hold their last key until the check at 1.1 s.
        player.Add(new AnimationClip("Smile")
            .Property("", "blendShape.shape2", (0f, 0f), (0.5f, 80f))
            .Property("", "blendShape.3", (0f, 0f), (0.5f, 40f))).Play("Smile");

        h.Seconds(1.1);
        Assert.Equal(100f, skin.GetBlendShapeWeight(6));
        Assert.Equal(50f, skin.GetBlendShapeWeight(1));
        Assert.Equal(80f, skin.GetBlendShapeWeight(2));
        Assert.Equal(40f, skin.GetBlendShapeWeight(3));
    }
}
