using System.Collections;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Kit;

/// <summary>
/// Eases a head's 14 blend-shape weights toward a named face. A face set by a script is held
/// until it is reached and its hold is over, then the head drifts back to the face it had at
/// start. The two end sequences lock the face, react, and then declare the win.
/// </summary>
public sealed class FaceController : Component
{
    public const int ShapeCount = 14;

    public MainCamera? mainCamera;
    public float changeSpeed = 2f;
    public float changeLockTime = 0.5f;
    public bool isLockFace;
    public float _changeLockTime = 0.5f;
    public bool isReturnNoneFace = true;
    public bool isSetClear;
    public SkinnedMeshRenderer? skr;
    public float[] face_origin = new float[ShapeCount];
    public float[] face_current_target = new float[ShapeCount];

    // The named poses are part of the component, not scene settings.
    public readonly float[] face_like = Pose((5, 100f));
    public readonly float[] face_none = Pose();
    public readonly float[] face_dislike = Pose((2, 40f), (8, 55f), (10, 53f));
    public readonly float[] face_eat = Pose((6, 100f));
    public readonly float[] face_sad = Pose((7, 100f), (8, 100f));
    public readonly float[] face_smile = Pose((4, 100f));

    private static float[] Pose(params (int Index, float Weight)[] weights)
    {
        var pose = new float[ShapeCount];
        foreach (var (index, weight) in weights)
        {
            pose[index] = weight;
        }

        return pose;
    }

    protected override void OnCreate()
    {
        skr = GetComponent<SkinnedMeshRenderer>();
        for (int i = 0; i < ShapeCount; i++)
        {
            face_origin[i] = skr?.GetBlendShapeWeight(i) ?? 0f;
        }

        face_current_target = face_origin;
    }

    /// <summary>Chooses the target face by its exact name; any name restarts the hold, unless the face is locked.</summary>
    public void SetFace(string? name)
    {
        if (isLockFace)
        {
            return;
        }

        _changeLockTime = changeLockTime;
        var pose = PoseNamed(name);
        if (pose != null)
        {
            face_current_target = pose;
        }
    }

    private float[]? PoseNamed(string? name) => name switch
    {
        "like" => face_like,
        "smile" => face_smile,
        "eat" => face_eat,
        "dislike" => face_dislike,
        "none" => face_none,
        "origin" => face_origin,
        "sad" => face_sad,
        _ => null,
    };

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        if (skr != null)
        {
            float f = Math.Clamp(dt * changeSpeed, 0f, 1f);
            int reached = 0;
            var target = face_current_target;
            for (int i = 0; i < ShapeCount; i++)
            {
                float current = skr.GetBlendShapeWeight(i);
                float next = current + (target[i] - current) * f;
                skr.SetBlendShapeWeight(i, next);
                if (MathF.Abs(target[i] - next) < 1f)
                {
                    reached++;
                }
            }

            if (reached == ShapeCount)
            {
                isSetClear = true;
                if (isReturnNoneFace && _changeLockTime < 0f)
                {
                    SetFace("origin");
                }
            }
            else
            {
                isSetClear = false;
            }
        }

        _changeLockTime -= dt;
    }

    /// <summary>End reaction: blank for a second, then "like" for a second, then the win.</summary>
    public void EndChangeFace()
    {
        isLockFace = true;
        face_current_target = face_none;
        StartSequence(EndChangeFaceIE(face_like));
    }

    /// <summary>End reaction: blank for a second, then "smile" for a second, then the win.</summary>
    public void EndChangeFace_2()
    {
        isLockFace = true;
        face_current_target = face_none;
        StartSequence(EndChangeFaceIE(face_smile));
    }

    private IEnumerator EndChangeFaceIE(float[] endFace)
    {
        yield return Wait.Seconds(1f);
        face_current_target = endFace;
        yield return Wait.Seconds(1f);
        var controller = mainCamera != null ? mainCamera : MainCamera.INSTANCE;
        controller?.Win();
    }
}
