/*
 * Builds from primitive shapes the things PinataScene hangs up, breaks and spills.
 * PinataScene.Build picks the donkey or the egg, asks for the matching broken pieces with the same
 * parent and size, and gives both to the Pinata component with the treats. The whole body gets no
 * rigidbody here, since it moves with the one on its parent; pieces and treats carry their own.
 * Cracks, pieces and treats all leave here inactive. Body and piece measures are fractions of the
 * size around the parent's origin, with -x the donkey's front and -z the camera's side, while
 * treats have fixed measures.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Levels.Physics.Smashing;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.RopeLaser;

/// <summary>The piñata's props: the striped donkey, its broken pieces, the sweets and fish treats it is stuffed with.</summary>
internal static class PinataProps
{
    /// <summary>
    /// The builders below index this with 0 to 4 or wrap with % 5, so it needs at least five
    /// entries, and they would never pick a sixth.
    /// </summary>
    public static readonly Color[] Stripes =
    {
        Color.FromHex("#FF6B9A"), Color.FromHex("#FFD43B"), Color.FromHex("#4DABF7"), Color.FromHex("#69DB7C"), Color.FromHex("#B197FC"),
    };

    /// <summary>A striped toy donkey facing the player's left, its middle at the parent's origin.</summary>
    public static GameObject Donkey(Transform parent, float size)
    {
        var donkey = new GameObject("Donkey");
        donkey.Transform.SetParent(parent, false);
        float s = size;
        // Each stripe is 0.2 of the size wide and its middle lies 0.2 from the next, so the five
        // meet without gaps and span exactly one size: at 0.34 the middles run from -0.136 to
        // 0.136.
        for (int i = 0; i < 5; i++)
        {
            Props.Rounded("Stripe", donkey.Transform, new Vector3((i - 2) * s * 0.2f, 0f, 0f), new Vector3(s * 0.2f, s * 0.5f, s * 0.42f), Stripes[i], s * 0.06f);
        }

        Props.Rounded("Neck", donkey.Transform, new Vector3(-s * 0.5f, s * 0.28f, 0f), new Vector3(s * 0.18f, s * 0.45f, s * 0.22f), Stripes[0], s * 0.05f);
        Props.Rounded("Head", donkey.Transform, new Vector3(-s * 0.62f, s * 0.52f, 0f), new Vector3(s * 0.36f, s * 0.22f, s * 0.24f), Stripes[1], s * 0.07f);
        foreach (float side in new[] { -1f, 1f })
        {
            Props.Rounded("Ear", donkey.Transform, new Vector3(-s * 0.55f, s * 0.72f, side * s * 0.07f), new Vector3(s * 0.06f, s * 0.2f, s * 0.05f), Stripes[3], s * 0.02f);
            Props.Shape(PrimitiveType.Sphere, "Eye", donkey.Transform, new Vector3(-s * 0.7f, s * 0.58f, side * s * 0.12f), new Vector3(s * 0.05f), Color.FromHex("#2B2B3A"));
            for (int leg = 0; leg < 2; leg++)
            {
                float x = (leg == 0 ? -0.3f : 0.3f) * s;
                Props.Rounded("Leg", donkey.Transform, new Vector3(x, -s * 0.38f, side * s * 0.13f), new Vector3(s * 0.1f, s * 0.3f, s * 0.1f), Stripes[(leg + 2) % 5], s * 0.03f);
            }
        }

        // Sits just past the last stripe, whose edge is at 0.5 of the size, on the side away from
        // the head.
        Props.Shape(PrimitiveType.Cone, "Tail", donkey.Transform, new Vector3(s * 0.58f, s * 0.05f, 0f), new Vector3(s * 0.1f, s * 0.25f, s * 0.1f), Stripes[4], new Vector3(0f, 0f, -60f));
        return donkey;
    }

    public static readonly Color Shell = Color.FromHex("#FFF4E0");
    public static readonly Color CrackLine = Color.FromHex("#6B4E3D");

    /// <summary>
    /// The order counts: entry c becomes the name of the clip that brings out crack c + 1, and Egg
    /// reads three entries.
    /// </summary>
    private static readonly string[] CrackClips = { CrackTheEgg.Crack1, CrackTheEgg.Crack2, CrackTheEgg.Crack3 };

    /// <summary>The egg's size against its width: a little taller than wide.</summary>
    public static readonly Vector3 EggShape = new(1f, 1.3f, 1f);

    /// <summary>
    /// A giant speckled egg whose cracks show one after another: its clips "CrackEgg1" to
    /// "CrackEgg3" each bring out one more crack with a shudder of the shell.
    /// </summary>
    public static GameObject Egg(Transform parent, float size)
    {
        var egg = new GameObject("Egg");
        egg.Transform.SetParent(parent, false);
        // PinataScene sizes the egg's collider with the same product, so what is seen and what is
        // hit stay alike only while both use EggShape. A size of 0.36 gives 0.36 by 0.468 by 0.36.
        var shellScale = EggShape * size;
        Props.Shape(PrimitiveType.Sphere, "Shell", egg.Transform, Vector3.Zero, shellScale, Shell);
        for (int i = 0; i < 6; i++)
        {
            // The angle in radians only scatters the speckles sideways; their height climbs evenly
            // from -0.325 to 0.325 of the size. All lie on the camera's side, and the sixth wraps
            // round to the first colour.
            float a = i * 1.3f;
            var spot = new Vector3(MathF.Cos(a) * size * 0.3f, (i - 2.5f) * size * 0.13f, -size * 0.44f);
            Props.Shape(PrimitiveType.Sphere, "Speckle", egg.Transform, spot, new Vector3(size * 0.07f, size * 0.07f, size * 0.02f), Stripes[i % 5]);
        }

        // The player sits on the egg's root because the clips address its children by name.
        // Renaming "Shell" or the cracks means changing the clip tracks too.
        var clips = egg.AddComponent<Engine.Motion.ClipPlayer>();
        for (int c = 0; c < 3; c++)
        {
            var crack = new GameObject("Crack" + (c + 1));
            crack.Transform.SetParent(egg.Transform, false);
            float x = (c - 1) * size * 0.22f;
            for (int k = 0; k < 4; k++)
            {
                // The four lines step down from 0.35 to -0.13 of the size, and each later crack
                // starts 0.05 lower. Neighbouring lines tilt 35 degrees opposite ways and shift by
                // 0.04, which makes them read as one jagged crack.
                float y = size * (0.35f - k * 0.16f) - c * size * 0.05f;
                float zig = (k % 2 == 0 ? 1f : -1f) * 35f;
                Props.Shape(PrimitiveType.Box, "CrackLine", crack.Transform, new Vector3(x + (k % 2) * size * 0.04f, y, -size * 0.5f), new Vector3(size * 0.025f, size * 0.18f, size * 0.02f), CrackLine, new Vector3(0f, 0f, zig));
            }

            // Only the clip's key at time zero turns the crack on; left active here, all three
            // would show before the first blow.
            crack.SetActive(false);
            var wobble = shellScale * 1.06f;
            // The shell swells by 6 percent at 0.08 seconds and ends on exactly its starting
            // scale, so one shudder after another does not make the egg grow.
            clips.Add(new Engine.Motion.AnimationClip(CrackClips[c])
                .Active(crack.Name, (0f, true))
                .LocalScale("Shell", (0f, shellScale), (0.08f, wobble), (0.25f, shellScale)));
        }

        return egg;
    }

    /// <summary>The burst egg: pieces of shell with bodies of their own, hidden until it bursts.</summary>
    public static GameObject ShellPieces(Transform parent, float size)
    {
        var pieces = new GameObject("PinataParts");
        pieces.Transform.SetParent(parent, false);
        for (int i = 0; i < 8; i++)
        {
            // Eighths of a full turn set the pieces on an upright ellipse, 0.3 of the size
            // sideways and 0.4 up and down, following the egg's taller outline. Piece 2, for
            // example, sits straight above the middle.
            float a = i * MathF.Tau / 8f;
            var at = new Vector3(MathF.Cos(a) * size * 0.3f, MathF.Sin(a) * size * 0.4f, 0f);
            var piece = Props.Rounded("Shell", pieces.Transform, at, new Vector3(size * 0.3f, size * 0.3f, size * 0.06f), Shell, size * 0.03f);
            Props.Solid(piece, new Vector3(size * 0.3f, size * 0.3f, size * 0.06f));
            piece.AddComponent<Rigidbody>().Mass = 0.1f;
        }

        var yolk = Props.Shape(PrimitiveType.Sphere, "Yolk", pieces.Transform, Vector3.Zero, new Vector3(size * 0.4f), Color.FromHex("#FFB703"));
        yolk.AddComponent<SphereCollider>();
        yolk.AddComponent<Rigidbody>().Mass = 0.3f;
        // Switching off the parent, after everything is attached, holds back all the pieces
        // together, so one activation brings out the whole burst.
        pieces.SetActive(false);
        return pieces;
    }

    /// <summary>The broken donkey: its stripes as loose pieces with bodies of their own, hidden until it bursts.</summary>
    public static GameObject Pieces(Transform parent, float size)
    {
        var pieces = new GameObject("PinataParts");
        pieces.Transform.SetParent(parent, false);
        for (int i = 0; i < 5; i++)
        {
            // Two halves per stripe make ten pieces, at the stripe's own x and 0.125 of the size
            // above and below the middle. Each is slightly smaller than its spacing (0.18 against
            // 0.2, 0.22 against 0.25), so neighbours start apart and are not pushed out of each
            // other.
            for (int half = 0; half < 2; half++)
            {
                var piece = Props.Rounded("Piece", pieces.Transform, new Vector3((i - 2) * size * 0.2f, (half - 0.5f) * size * 0.25f, 0f), new Vector3(size * 0.18f, size * 0.22f, size * 0.4f), Stripes[i], size * 0.05f);
                Props.Solid(piece, new Vector3(size * 0.18f, size * 0.22f, size * 0.4f));
                var body = piece.AddComponent<Rigidbody>();
                body.Mass = 0.1f;
            }
        }

        pieces.SetActive(false);
        return pieces;
    }

    /// <summary>Sweets (a wrapped bonbon, a lollipop, a gumdrop) or, for the cat, fish treats; templates kept hidden.</summary>
    public static GameObject[] Treats(bool fish)
    {
        var templates = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            var treat = new GameObject(fish ? "FishTreat" : "Candy");
            // Steps of two pick entries 0, 2 and 4, so the three sweets differ in colour. Fish
            // treats ignore it and come out as three alike.
            var color = Stripes[(i * 2) % 5];
            if (fish)
            {
                Props.Shape(PrimitiveType.Sphere, "Treat", treat.Transform, Vector3.Zero, new Vector3(0.05f, 0.025f, 0.02f), Color.FromHex("#FFA94D"));
                Props.Shape(PrimitiveType.Cone, "Fin", treat.Transform, new Vector3(0.03f, 0f, 0f), new Vector3(0.02f, 0.02f, 0.01f), Color.FromHex("#FF922B"), new Vector3(0f, 0f, 90f));
            }
            else if (i == 1)
            {
                Props.Shape(PrimitiveType.Sphere, "Lolly", treat.Transform, Vector3.Zero, new Vector3(0.04f, 0.04f, 0.015f), color);
                Props.Shape(PrimitiveType.Cylinder, "Stick", treat.Transform, new Vector3(0f, -0.035f, 0f), new Vector3(0.006f, 0.025f, 0.006f), Color.White);
            }
            else
            {
                Props.Shape(PrimitiveType.Sphere, "Sweet", treat.Transform, Vector3.Zero, new Vector3(0.035f), color);
                if (i == 0)
                {
                    foreach (float side in new[] { -1f, 1f })
                    {
                        Props.Shape(PrimitiveType.Cone, "Wrap", treat.Transform, new Vector3(side * 0.03f, 0f, 0f), new Vector3(0.025f, 0.02f, 0.025f), color, new Vector3(0f, 0f, side * 90f));
                    }
                }
            }

            // Eight come out at one point: on the drop layer, which does not collide with itself, they tumble out instead of bursting apart.
            treat.Layer = GameLayers.Drop;
            // One small ball on the unscaled root stands in for every shape, so the looks can be
            // stretched or turned without changing the collider.
            var ball = treat.AddComponent<SphereCollider>();
            ball.Radius = 0.02f;
            var body = treat.AddComponent<Rigidbody>();
            body.Mass = 0.02f;
            treat.SetActive(false);
            templates.Add(treat);
        }

        return templates.ToArray();
    }
}
