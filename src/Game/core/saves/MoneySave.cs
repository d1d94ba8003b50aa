namespace Handful.Game.Core.Saves;

/// <summary>"/GameMoneySave.txt": the player's coins.</summary>
public sealed class MoneySave
{
    public int goldNumber = FirstRun.GoldNumber;
}
