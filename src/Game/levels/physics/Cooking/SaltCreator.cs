using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;

namespace Handful.Game.Levels.Physics.Cooking;

/// <summary>
/// A salt shaker (or a sprinkle jar): while the player keeps a finger down and shakes it hard,
/// or holds it over the sprinkle volume, a grain falls from its holes every twentieth of a second.
/// </summary>
public sealed class SaltCreator : Component
{
    public const string SprinkleTriggerName = "SprinkleTrigger";
    public const float ShakeSpeed = 8f;
    public const float GrainGap = 0.05f;
    public const float Scatter = 0.5f;

    public bool isCandy;
    public Material[] materials = Array.Empty<Material>();
    public Transform? createTransform;
    public GameObject? salt;

    /// <summary>Where grains come from when the scene keeps them; left out, each grain is a new copy.</summary>
    public SaltGrains? grains;

    public Rigidbody? _rigidbody;
    private float createTime;
    private bool isStay;

    public bool IsStay => isStay;

    protected override void OnCreate() => _rigidbody = GetComponentInParent<Rigidbody>();

    protected override void OnUpdate()
    {
        bool shaken = _rigidbody != null && _rigidbody.Velocity.Length() > ShakeSpeed;
        if ((shaken || isStay) && createTime > GrainGap && Context.Input.PointerHeld)
        {
            createTime = 0f;
            Sprinkle();
        }

        createTime += Time.DeltaTime;
    }

    protected override void OnTriggerStay(Collider other) => isStay = other.GameObject.Name == SprinkleTriggerName;

    private void Sprinkle()
    {
        if (createTransform == null)
        {
            return;
        }

        var at = createTransform.Position;
        GameObject? grain = grains != null ? grains.Take(at) : salt != null ? Instantiate(salt, at, Quaternion.Identity) : null;
        if (grain == null)
        {
            return;
        }

        grain.SetActive(true);
        if (isCandy && materials.Length > 0 && grain.GetComponentInChildren<MeshRenderer>() is { } look)
        {
            look.SharedMaterial = materials[Rng.Range(0, materials.Length)];
        }

        grain.GetComponent<Rigidbody>()?.AddForce(new Vector3(Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter), Rng.Range(-Scatter, Scatter)), ForceMode.Impulse);
    }
}
