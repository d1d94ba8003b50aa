using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

/// <summary>
/// The publisher's cross-promotion canvas the UI controller loads. The publisher's SDK stand-in
/// registers its content at start; a game run without it (the scripted services of the tests)
/// gets the same content, so every run shows one and the same card.
/// </summary>
public static class CrossPromoCanvas
{
    public static void EnsureRegistered(EngineContext context) => Engine.Services.Panels.CrossPromoCanvas.Register(context);
}
