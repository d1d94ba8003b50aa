/*
 * Checks how idle blinking and the face controller share one body's blend shapes. Both tests enter
 * a level with blinking switched on, cut the wait between blinks to 0.05 s, give the face 200
 * frames to settle and then sample every frame.
 */
using Handful.Game.Prefabs;

namespace Handful.Game.Tests.Kit;

public class IdleBlinkTests
{
    [Fact]
    public void Blinks_show_on_screen_but_the_face_controller_never_sees_them()
    {
        using var level = KitLevel.Enter(blink: true);
        var blink = level.Hero.Blink!;
        blink.minInterval = blink.maxInterval = 0.05f;
        blink.duration = 0.25f;
        var face = level.Hero.Face;
        var body = level.Hero.Body;
        face.SetFace("sad");
        face.isReturnNoneFace = false;
        level.Frames(200);

        float shut = 0f;
        for (int i = 0; i < 120; i++)
        {
            level.Frame();
            // Keeps the peak over 120 frames, because a single sample could fall between blinks. A
            // 0.05 s wait and a 0.25 s blink fit several times into these two seconds.
            shut = System.MathF.Max(shut, body.GetBlendShapeWeight(FaceShapes.BlinkLeft));
            Assert.True(face.isSetClear, $"frame {i}: the face controller saw a blink");
            Assert.Equal(100f, body.GetBlendShapeWeight(FaceShapes.MouthSad), 0);
        }

        Assert.True(shut > 80f, $"the eyes never closed ({shut})");
    }

    [Fact]
    public void Beaming_eyes_are_not_blinked_over()
    {
        using var level = KitLevel.Enter(blink: true);
        var blink = level.Hero.Blink!;
        blink.minInterval = blink.maxInterval = 0.05f;
        level.Hero.Face.isReturnNoneFace = false;
        level.Hero.Face.SetFace("like");
        level.Frames(200);
        for (int i = 0; i < 60; i++)
        {
            level.Frame();
            // The comparison with zero is exact, so even a slight start of a blink fails.
            Assert.Equal(0f, level.Hero.Body.GetBlendShapeWeight(FaceShapes.BlinkLeft));
        }
    }
}
