/*
 * Turns the first bullet hit during play into a burst bulb and ignores later hits. The hit hides
 * the bulb and turns off its collider, then Shatter releases the pieces and plays the sound. After
 * that the path splits: a bulb claimed by a LightSpheres hands the outcome to ChangeLights, while
 * a lone bulb dims directionLight and wins by itself.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Physics;
using Handful.Engine.Rendering;
using Handful.Game.Flow;
using Handful.Game.Services;

namespace Handful.Game.Levels.Physics.Lights;

/// <summary>
/// A bulb to shoot: a bullet bursts it into pieces that fly toward the view, and the room goes
/// dark, which wins; a bulb of a row of lamps tells its row instead.
/// </summary>
public sealed class LightSphere : Component
{
    public const string BulletTag = "Bullet";
    public const string BreakEffect = "fx_explosion_lightning";
    public const float DarkIntensity = 0.4f;

    public Light? directionLight;
    public GameObject? sphRoot;
    public bool isBreak;
    public bool isSpheres;
    public LightSpheres? lightSpheres;

    protected override void OnCollisionEnter(Collision collision)
    {
        // A hit outside GameState leaves isBreak false, so the same bulb can still be shot once
        // play is on.
        if (isBreak || collision.GameObject.Tag != BulletTag || UIController.INSTANCE is not { currentState: UIController.UIState.GameState })
        {
            return;
        }

        Haptics.HeavyImpact();
        isBreak = true;
        if (GetComponent<Renderer>() is { } mesh)
        {
            mesh.Enabled = false;
        }

        if (GetComponent<Collider>() is { } shell)
        {
            shell.Enabled = false;
        }

        Shatter();
        // LightSpheres.OnStart sets both fields. Returning here keeps one bulb of a row from
        // winning the level early.
        if (isSpheres && lightSpheres != null)
        {
            lightSpheres.ChangeLights();
            return;
        }

        if (directionLight != null)
        {
            directionLight.Intensity = DarkIntensity;
        }

        MainCamera.INSTANCE?.Win(1);
    }

    private void Shatter()
    {
        if (sphRoot.Alive())
        {
            sphRoot!.SetActive(true);
            if (Camera.Main is { } view)
            {
                sphRoot.Transform.SetParent(view.Transform, true);
            }

            foreach (var piece in sphRoot.GetComponentsInChildren<Rigidbody>())
            {
                piece.AddForce(new Vector3(Rng.Range(-1, 1), Rng.Range(-1, 1), Rng.Range(-1, 1)), ForceMode.Impulse);
            }
        }

        VoiceManager.INSTANCE?.PlayAudioEffect(BreakEffect);
    }
}
