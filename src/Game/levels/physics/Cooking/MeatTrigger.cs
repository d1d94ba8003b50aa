using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Cooking;

/// <summary>
/// The steak's slice holder: each knife stroke into it drops the next slice; after the last
/// one the steak is taken away, the knife turns into a shovel and the steak lies in the pan.
/// </summary>
public sealed class MeatTrigger : Component
{
    public const int Slices = 5;
    public const float CutStep = 0.02f;
    public const float CutSeconds = 0.5f;
    public const float SliceMass = 0.1f;
    public const float SliceDrag = 0.1f;
    public const float SlicePush = 3f;
    public const float TakenAway = 4f;
    public const float PanAtZ = 4.9f;
    public const string FlipTip = "FLIP THE STEAK";

    private int count = -2;

    // Where the cut line is heading; strokes quicker than its move each still take it one step on.
    private float cutLine = float.NaN;
    public Transform? pan;
    public GameObject? knife;
    public GameObject? shovel;
    public GameObject? meet;

    public int Count => count;

    protected override void OnTriggerEnter(Collider other)
    {
        count++;
        if (count < 0)
        {
            return;
        }

        if (count < Slices)
        {
            Haptics.RigidImpact();
            cutLine = (float.IsNaN(cutLine) ? Transform.LocalPosition.X : cutLine) + CutStep;
            Transform.LocalMoveXTo(cutLine, CutSeconds).SetLink(GameObject);
            if (count < Transform.ChildCount)
            {
                var slice = Transform.GetChild(count).GameObject;
                var body = slice.GetComponent<Rigidbody>() ?? slice.AddComponent<Rigidbody>();
                body.Mass = SliceMass;
                body.Drag = SliceDrag;
                body.AddForce(-Vector3.UnitX * SlicePush, ForceMode.Impulse);
            }

            return;
        }

        // Only the stroke that ends the slicing takes the steak away: the knife's later touches
        // while it slides off would start the slide again and send it on past the table.
        if (count > Slices || Transform.Parent is not { } steak)
        {
            return;
        }

        var gone = steak.GameObject;
        steak.MoveZTo(steak.Position.Z - TakenAway, 1f).SetLink(gone).OnComplete(() =>
        {
            Destroy(gone);
            knife?.SetActive(false);
            shovel?.SetActive(true);
            if (UIController.INSTANCE?.TipText?.GetComponent<Text>() is { } tip)
            {
                tip.Value = FlipTip;
            }

            if (pan != null)
            {
                var shownAfter = meet;
                pan.LocalMoveZTo(PanAtZ, 1f).SetLink(pan.GameObject).OnComplete(() => shownAfter?.SetActive(true));
            }
            else
            {
                meet?.SetActive(true);
            }
        });
    }
}
