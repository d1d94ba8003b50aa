using Handful.Engine.Core;

namespace Handful.Engine.Services.Panels;

/// <summary>
/// What an advert leaves behind for a moment as it closes: an invisible cover over the whole
/// window that takes the pointer. A press held as the advert went, or made in the instant after
/// (a click aimed at the advert as it closed itself), ends on the cover, not on the page that
/// was under the advert. The cover goes once the pointer is up and the moment has passed.
/// </summary>
public sealed class AdvertAfterglow : Component
{
    /// <summary>How long after the advert a press still counts as meant for it.</summary>
    public const float GraceSeconds = 0.4f;

    private float left = GraceSeconds;

    public static AdvertAfterglow Leave()
    {
        var canvas = PanelKit.PersistentCanvas("AdvertAfterglow", AdvertPanel.SortOrder);
        PanelKit.Cover(canvas.Transform, "Cover", new Color(0f, 0f, 0f, 0f));
        return canvas.GameObject.AddComponent<AdvertAfterglow>();
    }

    protected internal override void OnUpdate()
    {
        left -= Context.Clock.UnscaledFrameDelta;
        if (left <= 0f && !Context.Input.PointerHeld)
        {
            Destroy(GameObject);
        }
    }
}
