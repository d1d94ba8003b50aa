namespace Handful.Game;

/// <summary>The physics layers the levels use by number, each named for the engine's layer table.</summary>
public static class GameLayers
{
    /// <summary>Cutting tools: blades, knives, bricks that slash.</summary>
    public const int Tool = 7;

    public const int Food = 8;

    /// <summary>The drag handle; the grab ray hits only this layer.</summary>
    public const int MoveIK = 9;

    /// <summary>Heads and body parts.</summary>
    public const int Body = 10;

    /// <summary>The hand in the scenes that single it out.</summary>
    public const int Hand = 11;

    /// <summary>Poured drops; a scene's drop layer keeps them from colliding with each other.</summary>
    public const int Drop = 12;

    public const string MoveIKName = "MoveIK";

    public static void Name(Engine.Core.LayerTable layers)
    {
        layers.SetName(Tool, "Tool");
        layers.SetName(Food, "Food");
        layers.SetName(MoveIK, MoveIKName);
        layers.SetName(Body, "Body");
        layers.SetName(Hand, "Hand");
        layers.SetName(Drop, "Drop");
    }
}
