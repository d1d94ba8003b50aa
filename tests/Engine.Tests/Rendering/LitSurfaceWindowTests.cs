using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Engine.Tests.Support;

namespace Handful.Engine.Tests.Rendering;

[Collection("Window")]
public sealed class LitSurfaceWindowTests
{
    [WindowFact]
    public void Box_face_towards_the_key_light_is_brighter_than_the_face_away()
    {
        Camera? camera = null;
        var box = new Vector3(0, 0.5f, 0);
        var shot = Screenshots.Take(Stage.Setup(cam =>
        {
            camera = cam;
            var go = Primitives.CreateObject(PrimitiveType.Box, "Box", new Color(0.75f, 0.85f, 0.95f));
            go.Transform.Position = box;
            go.Transform.Rotation = EulerMath.FromEuler(0, 45, 0);
        }), "lit-box");

        // The view's faces: right-front faces the light (coming from the right), left-front faces away.
        var lit = Stage.Pixel(camera!, box + new Vector3(0.3536f, 0, -0.3536f), shot);
        var dark = Stage.Pixel(camera!, box + new Vector3(-0.3536f, 0, -0.3536f), shot);
        double litL = Shot.Luminance(shot.Mean(lit.X, lit.Y));
        double darkL = Shot.Luminance(shot.Mean(dark.X, dark.Y));
        Assert.True(litL > darkL + 25, $"lit {litL:0} vs shadowed {darkL:0} in {shot.Path}");
        Assert.True(darkL > 40, $"the shadowed face should stay readable, not black ({darkL:0})");
    }
}
