using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;

namespace Handful.Game.Levels.Physics.Smashing;

/// <summary>
/// A grinding wheel that spins flat about the upright. While anything is held against it, sparks
/// fly and the sword's blade polishes from matte to fully smooth over three seconds of grinding;
/// after that, grinding on wins.
/// </summary>
public sealed class SharpeningStone : Component
{
    public const float SpinPerStep = -20f;
    public const float GrindSeconds = 3f;

    /// <summary>How long a spark is left to fly before it is cleared away.</summary>
    public const float SparkLife = 0.6f;

    public Transform? rotateObj;
    public GameObject? sword;
    public float timer;
    public Material? swordMaterial;
    public GameObject? fireSpark;
    public bool generate;

    protected override void OnStart()
    {
        if (Transform.ChildCount > 0)
        {
            rotateObj ??= Transform.GetChild(0);
        }

        swordMaterial ??= sword?.GetComponent<Renderer>()?.SharedMaterial;
    }

    protected override void OnPhysicsStep()
    {
        if (rotateObj != null)
        {
            rotateObj.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SpinPerStep * MathF.PI / 180f) * rotateObj.Rotation;
        }
    }

    /// <summary>Grinds only in play, as every level script acts: a blade resting on the stone behind the start panel is not yet sharpened.</summary>
    protected override void OnCollisionStay(Collision collision)
    {
        if (UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        if (timer >= GrindSeconds)
        {
            MainCamera.INSTANCE?.Win(1f);
            return;
        }

        timer += Time.FixedDeltaTime;
        generate = !generate;
        if (generate && fireSpark != null)
        {
            var spark = Instantiate(fireSpark, Engine.Physics.Physics.ClosestPoint(collision.Collider, Transform.Position), Quaternion.Identity);
            spark.SetActive(true);
            Destroy(spark, SparkLife);
        }

        swordMaterial?.SetFloat(Material.SmoothnessProperty, Math.Clamp(timer / GrindSeconds, 0f, 1f));
    }
}
