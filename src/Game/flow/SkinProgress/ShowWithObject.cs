using Handful.Engine.Core;

namespace Handful.Game.Flow;

/// <summary>Shows a page's backdrop exactly while the page's own root is shown, so hiding the page hides its card too.</summary>
public sealed class ShowWithObject : Component
{
    public GameObject? part;
    public GameObject? follows;

    protected override void OnLateUpdate()
    {
        if (part != null && follows != null && part.ActiveSelf != follows.ActiveSelf)
        {
            part.SetActive(follows.ActiveSelf);
        }
    }
}
