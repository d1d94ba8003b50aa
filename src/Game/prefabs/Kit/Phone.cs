/*
 * Builds a phone with three screens stacked in the same spot, of which just the dark one starts
 * active. The animator's controller is made from the screens' names and the caller's triggers, so
 * later changes of screen are driven through the returned animator. The name constants serve both
 * the objects and the controller, which keeps the two in step.
 */
using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Motion;
using Handful.Engine.Rendering;

namespace Handful.Game.Prefabs.Kit;

/// <summary>A phone lying on its back, its screen dark and flat until charging lights a bolt, then a full battery.</summary>
internal static class Phone
{
    public const string Dark = "DarkScreen";
    public const string Charging = "ChargingScreen";
    public const string Full = "FullScreen";

    public static readonly Color Case = Color.FromHex("#B08CFF");
    /// <summary>
    /// Backs the charging screen too, so a change here alters both.
    /// </summary>
    public static readonly Color Off = Color.FromHex("#2E2A3A");
    public static readonly Color Bolt = Color.FromHex("#FFC93C");
    public static readonly Color Charged = Color.FromHex("#45D39B");

    /// <param name="at">Where it lies; its screen faces up and slightly to the camera.</param>
    public static (GameObject Phone, Animator Animator) Build(string name, Vector3 at, string[] triggers)
    {
        var phone = new GameObject(name);
        phone.Transform.Position = at;
        // At 70 degrees the local -Z side, where the screens sit, points mostly up (about 0.94)
        // and a little toward world -Z (about 0.34).
        phone.Transform.EulerAngles = new Vector3(70f, 0f, 0f);
        Props.Rounded("Case", phone.Transform, Vector3.Zero, new Vector3(0.14f, 0.26f, 0.02f), Case, 0.02f);
        // The case's face is at -0.01 and this slab spans -0.009 to -0.013, so it stands just
        // proud of it.
        var dark = Props.Rounded(Dark, phone.Transform, new Vector3(0f, 0f, -0.011f), new Vector3(0.12f, 0.22f, 0.004f), Off, 0.012f);
        var charging = Props.Rounded(Charging, phone.Transform, new Vector3(0f, 0f, -0.011f), new Vector3(0.12f, 0.22f, 0.004f), Off, 0.012f);
        // Two boxes with the same lean, shifted opposite ways, overlap in the middle to read as a
        // zigzag.
        Props.Shape(PrimitiveType.Box, "Bolt", charging.Transform, new Vector3(0.01f, 0.025f, -0.004f), new Vector3(0.025f, 0.07f, 0.004f), Bolt, new Vector3(0f, 0f, -20f));
        Props.Shape(PrimitiveType.Box, "Bolt", charging.Transform, new Vector3(-0.01f, -0.025f, -0.004f), new Vector3(0.025f, 0.07f, 0.004f), Bolt, new Vector3(0f, 0f, -20f));
        var full = Props.Rounded(Full, phone.Transform, new Vector3(0f, 0f, -0.011f), new Vector3(0.12f, 0.22f, 0.004f), Charged, 0.012f);
        Props.Rounded("Battery", full.Transform, new Vector3(0f, 0f, -0.004f), new Vector3(0.05f, 0.09f, 0.004f), Color.White, 0.008f);
        foreach (var screen in new[] { dark, charging, full })
        {
            // Lit screens keep their own colour in any light, while the dark one is shaded like
            // the case.
            screen.GetComponent<MeshRenderer>()!.Material.Unlit = screen != dark;
        }

        charging.SetActive(false);
        full.SetActive(false);
        var animator = phone.AddComponent<Animator>();
        animator.Controller = PowerPoint.ShowOnTriggers(new[] { Dark, Charging, Full }, triggers);
        return (phone, animator);
    }
}
