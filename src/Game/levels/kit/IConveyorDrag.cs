namespace Handful.Game.Levels.Kit;

/// <summary>A belt that a pull can move: what <see cref="TableDragger"/> needs of a conveyor.</summary>
public interface IConveyorDrag
{
    /// <summary>Moves the belt's surface forward by <paramref name="distance"/>.</summary>
    void DoDragMove(float distance);
}
