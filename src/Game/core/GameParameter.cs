namespace Handful.Game.Core;

/// <summary>
/// Which build index is which special scene. Every special scene sits at <see cref="levelCount"/>
/// plus an offset, so the tables move together if the normal chain ever grows. Positions inside
/// an array mean something: the first scene of a set, the cat flag index, the story progress.
/// </summary>
public static class GameParameter
{
    /// <summary>One past the last normal level, and the modulus of the normal chain.</summary>
    public static int levelCount = 106;

    public static int[] chanllengeLevelNumbers0 = Offsets(0, 1, 2);

    public static int[] chanllengeLevelNumbers1 = Offsets(3, 4, 5, 6, 7);

    public static int[] chanllengeLevelNumbers2 = Offsets(8, 9, 10);

    public static int[] chanllengeLevelNumbers3 = Offsets(11, 12, 13, 14, 15);

    public static int[] chanllengeLevelNumbers4 = Offsets(16, 17, 31);

    public static int[] catLevelNumbers = Offsets(3, 4, 5, 6, 7, 22, 23, 24, 25);

    public static int[] bonusLevelNumber = Offsets(18, 19, 20, 21);

    public static int[] PlotLevelNumer = Offsets(26, 27, 28, 29, 30);

    /// <summary>The five challenge sets, set 0 first.</summary>
    public static List<int[]> chanllengeLevelLists = new()
    {
        chanllengeLevelNumbers0,
        chanllengeLevelNumbers1,
        chanllengeLevelNumbers2,
        chanllengeLevelNumbers3,
        chanllengeLevelNumbers4,
    };

    private static int[] Offsets(params int[] offsets)
    {
        var indices = new int[offsets.Length];
        for (int i = 0; i < offsets.Length; i++)
        {
            indices[i] = levelCount + offsets[i];
        }

        return indices;
    }
}
