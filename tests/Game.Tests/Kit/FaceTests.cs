/*
 * Runs the player character's face controller and talking mouth inside a headless level and reads
 * the resulting blend-shape weights off the body. A test enters its own KitLevel, sets a face by
 * name or starts an end reaction, advances frames or seconds, then checks the weights, the
 * controller's flags or the target array it holds. Targets are compared by reference, so the
 * controller has to point at its own face arrays and not at copies. Blinking stays off through
 * KitLevel's default, so no blink disturbs the weights.
 */
using Handful.Game.Levels.Kit;
using Handful.Game.Prefabs;

namespace Handful.Game.Tests.Kit;

public class FaceTests
{
    /// <summary>
    /// Each row pairs shape indices with weights by position: "dislike" means shape 2 at 40, shape
    /// 8 at 55 and shape 10 at 53. Shapes that are not listed must end at zero, so "none" has two
    /// empty arrays.
    /// </summary>
    public static TheoryData<string, int[], float[]> Faces => new()
    {
        { "like", new[] { 5 }, new[] { 100f } },
        { "smile", new[] { 4 }, new[] { 100f } },
        { "eat", new[] { 6 }, new[] { 100f } },
        { "sad", new[] { 7, 8 }, new[] { 100f, 100f } },
        { "dislike", new[] { 2, 8, 10 }, new[] { 40f, 55f, 53f } },
        { "none", System.Array.Empty<int>(), System.Array.Empty<float>() },
    };

    /// <summary>
    /// Spreads a sparse row over a full-length pose, so "sad" gives 100 at 7 and 8 and zero
    /// elsewhere. The weights array must be at least as long as the indices array, because both are
    /// read with the same counter.
    /// </summary>
    private static float[] Expected(int[] indices, float[] weights)
    {
        var pose = new float[FaceController.ShapeCount];
        for (int i = 0; i < indices.Length; i++)
        {
            pose[indices[i]] = weights[i];
        }

        return pose;
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_named_face_eases_to_its_weights(string name, int[] indices, float[] weights)
    {
        using var level = KitLevel.Enter();
        var face = level.Hero.Face;
        Assert.Equal(FaceController.ShapeCount, level.Hero.Body.BlendShapeCount);
        // With the return left on, the face could drift back to its origin during the 240 frames
        // and the weights would not be read at rest.
        face.isReturnNoneFace = false;
        face.SetFace(name);
        level.Frames(240);

        var want = Expected(indices, weights);
        for (int i = 0; i < want.Length; i++)
        {
            // Easing need not land exactly, so a shape may be off by just under 1. Going over the
            // full pose also catches a shape that should have stayed at zero.
            Assert.True(System.MathF.Abs(want[i] - level.Hero.Body.GetBlendShapeWeight(i)) < 1f, $"{name}: shape {i} is {level.Hero.Body.GetBlendShapeWeight(i)}, want {want[i]}");
        }

        Assert.True(face.isSetClear);
    }

    [Fact]
    public void A_face_is_held_then_drifts_back_to_the_start_face_not_to_zero()
    {
        using var level = KitLevel.Enter();
        var face = level.Hero.Face;
        var body = level.Hero.Body;
        // A head whose start face is not blank: restart the face with a slight smile as its origin.
        body.SetBlendShapeWeight(FaceShapes.Smile, 30f);
        // Overwrites the controller's origin array in place, so a smile of 30 becomes the face to
        // return to. A controller that went back to a blank face would then fail the check for 30.
        for (int i = 0; i < FaceController.ShapeCount; i++)
        {
            face.face_origin[i] = body.GetBlendShapeWeight(i);
        }

        face.SetFace("sad");
        Assert.Equal(0.5f, face._changeLockTime);
        // 20 frames at 1/60 s are about 0.33 s, still inside the 0.5 s hold.
        level.Frames(20);
        Assert.Same(face.face_sad, face.face_current_target);
        // Another 400 frames, nearly 7 s, outlast the hold and leave time for easing back.
        level.Frames(400);
        Assert.Same(face.face_origin, face.face_current_target);
        Assert.Equal(30f, body.GetBlendShapeWeight(FaceShapes.Smile), 0);
        Assert.Equal(0f, body.GetBlendShapeWeight(FaceShapes.MouthSad), 0);
    }

    /// <summary>
    /// Names match by exact case, and an empty or null name is accepted without throwing.
    /// </summary>
    [Theory]
    [InlineData("Sad")]
    [InlineData("SMILE")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unknown_name_keeps_the_face_but_restarts_the_hold(string? name)
    {
        using var level = KitLevel.Enter();
        var face = level.Hero.Face;
        face.SetFace("eat");
        // Part of the hold has to run off first, or the restarted hold could not be told from the
        // old one.
        level.Frames(20);
        float hold = face._changeLockTime;
        face.SetFace(name);
        Assert.Same(face.face_eat, face.face_current_target);
        Assert.Equal(face.changeLockTime, face._changeLockTime);
        Assert.True(face._changeLockTime > hold);
    }

    /// <summary>
    /// false runs EndChangeFace, which ends on the like face; true runs EndChangeFace_2, which ends
    /// on the smile.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_end_reaction_goes_blank_then_to_its_face_then_wins(bool second)
    {
        using var level = KitLevel.Enter();
        level.Play();
        level.Frame();
        var face = level.Hero.Face;
        var main = level.Flow.Camera;
        face.SetFace("smile");
        level.Frames(5);
        if (second)
        {
            face.EndChangeFace_2();
        }
        else
        {
            face.EndChangeFace();
        }

        Assert.True(face.isLockFace);
        Assert.Same(face.face_none, face.face_current_target);
        // The reaction has locked the face, so this request must leave the blank target in place.
        face.SetFace("sad");
        Assert.Same(face.face_none, face.face_current_target);

        // The two checks at 0.9 s and 1.1 s bracket the moment the end face replaces the blank
        // one.
        level.Flow.RunSeconds(0.9);
        Assert.Same(face.face_none, face.face_current_target);
        level.Flow.RunSeconds(0.2);
        Assert.Same(second ? face.face_smile : face.face_like, face.face_current_target);
        Assert.False(main.isEnd);

        // This is 2.1 s after the reaction began, so the win falls between 1.1 s and 2.1 s.
        level.Flow.RunSeconds(1.0);
        Assert.True(main.isEnd);
        // The win plays out: confetti, then the complete page a second later; the face stays on its end pose.
        level.Flow.RunSeconds(2.2);
        Assert.True(level.Flow.Active(level.Flow.Canvas.Complete.GameObject));
        Assert.Same(second ? face.face_smile : face.face_like, face.face_current_target);
    }

    [Fact]
    public void Talking_opens_the_mouth_to_75_then_swings_between_25_and_75()
    {
        using var level = KitLevel.Enter();
        var talk = level.Hero.Talk;
        talk.addNumber = -120f;
        talk.isTalk = true;
        float low = float.MaxValue, high = float.MinValue;
        // Samples are skipped until the mouth first passes 75, so the climb from closed does not
        // count as the low point of the swing.
        bool rising = true;
        for (int i = 0; i < 600; i++)
        {
            level.Frame();
            float w = level.Hero.Body.GetBlendShapeWeight(PeopleFace.MouthOpenShape);
            Assert.Equal(talk.openValue, w);
            if (talk.openValue > 75f)
            {
                rising = false;
            }

            if (!rising)
            {
                low = System.MathF.Min(low, w);
                high = System.MathF.Max(high, w);
            }
        }

        // Had the mouth never passed 75, low and high would still hold their starting extremes.
        Assert.False(rising);
        // The 2 units beyond each bound leave room for overshoot; a rate of 120 a second covers 2
        // in one 1/60 s frame.
        Assert.InRange(low, 23f, 25f);
        Assert.InRange(high, 75f, 77f);
    }
}
