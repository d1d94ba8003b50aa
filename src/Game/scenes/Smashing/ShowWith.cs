using Handful.Engine.Core;

namespace Handful.Game.Scenes.Smashing;

/// <summary>Shows another object the moment this one shows: a limp bunny brings its egg with it.</summary>
internal sealed class ShowWith : Component
{
    public GameObject? target;

    protected override void OnEnabled() => target?.SetActive(true);
}
