/*
 * Two trigger contacts drive the phone. Touching the hand parents it to phoneLocation and eases it
 * into place; touching the ear trigger runs AtTheEar, which sets isTalk on the face. OnUpdate
 * reads that flag every frame to hold MoveIK at moveIKLocation.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Engine.UI;
using Handful.Game.Flow;
using Handful.Game.Levels.Kit;

namespace Handful.Game.Levels.Character.Story;

/// <summary>
/// The ringing phone: it settles into the hand that picks it up, and held at the ear it makes
/// the character talk, lights the screen and wins, pinning the hand there while he talks.
/// </summary>
public sealed class AnswerPhone : Component
{
    public const int ScreenSlot = 2;

    public Transform? phoneLocation;
    public PeopleFace? peopleFace;
    public GameObject? MoveIK;
    public Transform? moveIKLocation;
    public MeshRenderer? meshRenderer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == GameNames.Hand && phoneLocation != null)
        {
            // Parented first because both moves are local: zero then means phoneLocation's own
            // position and rotation.
            Transform.SetParent(phoneLocation, true);
            Transform.LocalMoveTo(Vector3.Zero, 0.5f);
            Transform.LocalRotateTo(Vector3.Zero, 0.5f);
        }

        if (other.GameObject.Name == StoryProps.PhoneTriggerName)
        {
            AtTheEar();
        }
    }

    protected override void OnUpdate()
    {
        // The flag lives on the face, so without a peopleFace the win still comes but nothing is
        // pinned.
        if (peopleFace is { isTalk: true } && MoveIK.Alive() && moveIKLocation != null)
        {
            MoveIK!.Transform.Position = moveIKLocation.Position;
        }
    }

    private void AtTheEar()
    {
        if (peopleFace != null)
        {
            peopleFace.isTalk = true;
        }

        // Slot 2 is the third material; a mesh with only two is left unlit.
        if (meshRenderer != null && meshRenderer.MaterialCount > ScreenSlot)
        {
            meshRenderer.Materials[ScreenSlot].Color = Color.White;
        }

        if (UIController.INSTANCE?.HandMoveUI?.GetComponent<Image>() is { } hint)
        {
            hint.Enabled = false;
        }

        // Goes with OnUpdate, which keeps rewriting this same object's position during the talk.
        if (MoveIK?.GetComponent<Kit.MoveIK>() is { } handle)
        {
            handle.CanMove = false;
        }

        MainCamera.INSTANCE?.Win(1);
    }
}
