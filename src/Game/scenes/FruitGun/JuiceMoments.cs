using Handful.Engine.Core;
using Handful.Game.Core.Rows;
using Handful.Game.Levels.Physics.Fruit;

namespace Handful.Game.Scenes.FruitGun;

/// <summary>Moments of the juicer scenes worth a picture.</summary>
public static class JuiceMoments
{
    /// <summary>A fruit just cut over the jug, its halves on their way down into it.</summary>
    public static SceneMoment PiecesFalling() => new("pieces falling", _ => SceneHandles.Find<JuiceHandles>() is { } h && !h.Jug.isEnd
        && World.FindObjectsOfType<Fruit>().Any(f => f.isCut && f.fruitParts.Any(p => p.Alive() && p.ActiveSelf && p.Transform.Position.Y > h.Jug.Transform.Position.Y + 0.1f)))
    { FigureAt = FruitGunRows.CutterAt };
}
