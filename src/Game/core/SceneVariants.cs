namespace Handful.Game.Core;

/// <summary>
/// The A/B pairs: a normal scene A and the B variant that replaces it while the remote switch
/// asks for it. The B indices do not follow the order of their A scenes; the pairs are fixed.
/// </summary>
public static class SceneVariants
{
    private static readonly (int A, int B)[] Pairs =
    {
        (12, 138), (14, 139), (18, 140),
        (20, 148), (22, 141), (27, 142),
        (37, 143), (38, 144), (45, 152),
        (50, 155), (52, 150), (57, 153),
        (62, 146), (68, 154), (75, 147),
        (76, 149), (80, 145), (83, 151),
    };

    public static IReadOnlyList<(int A, int B)> All => Pairs;

    /// <summary>The B variant of an A scene.</summary>
    public static bool TryGetB(int a, out int b)
    {
        foreach (var pair in Pairs)
        {
            if (pair.A == a)
            {
                b = pair.B;
                return true;
            }
        }

        b = a;
        return false;
    }
}
