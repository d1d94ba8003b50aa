using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Feeding;

/// <summary>
/// His head: a sausage held at the mouth for a fifth of a second without a break is eaten. He
/// reacts and the sausage is carried off to his plate. A bump with the sausage or the fork
/// only makes him pull a face.
/// </summary>
public sealed class HeadCol : Component
{
    public const float EatSeconds = 0.2f;
    public const float CarrySeconds = 2f;

    public Transform? moveTransform;
    public FaceController? faceController;
    public float statTime;
    public bool isEnd;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag == GameNames.SausageTag || collision.GameObject.Name == GameNames.Fork)
        {
            faceController?.SetFace("sad");
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Tag != GameNames.SausageTag)
        {
            return;
        }

        statTime += Time.DeltaTime;
        if (statTime > EatSeconds && !isEnd)
        {
            isEnd = true;
            faceController?.EndChangeFace();
            CarryAway(other);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == GameNames.SausageTag)
        {
            statTime = 0f;
        }
    }

    /// <summary>The sausage's root is two levels above its collider; it leaves the fork and floats to the plate.</summary>
    private void CarryAway(Collider sausage)
    {
        var root = sausage.Transform.Parent?.Parent ?? sausage.Transform.Parent ?? sausage.Transform;
        foreach (var joint in root.GameObject.GetComponentsInChildren<FixedJoint>(true))
        {
            Destroy(joint);
        }

        foreach (var body in root.GameObject.GetComponentsInChildren<Rigidbody>(true))
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }

        if (moveTransform == null)
        {
            return;
        }

        var carried = root.GameObject;
        root.MoveTo(moveTransform.Position, CarrySeconds).OnComplete(() =>
        {
            if (carried.Alive())
            {
                carried.SetActive(false);
            }
        });
    }
}
