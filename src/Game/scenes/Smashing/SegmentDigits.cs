using System.Numerics;
using Handful.Engine.Core;
using Handful.Engine.Rendering;
using Handful.Game.Prefabs.Kit;

namespace Handful.Game.Scenes.Smashing;

/// <summary>Numbers written in chunky bars, like a scoreboard's, for prizes that must read from across the room.</summary>
internal static class SegmentDigits
{
    // Bars a to g: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly string[] Lit = { "abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgcde", "abc", "abcdefg", "abcdfg" };

    /// <summary>
    /// Writes <paramref name="digits"/> centred on <paramref name="at"/>, each <paramref name="height"/> tall,
    /// reading toward +X (1) or, for a face seen from +Z, toward -X (-1).
    /// </summary>
    public static void Write(Transform at, string digits, float height, Color color, float readsToward = 1f)
    {
        float w = height * 0.55f, bar = height * 0.16f, gap = w + bar * 1.6f;
        float left = -(digits.Length - 1) * gap * 0.5f;
        for (int i = 0; i < digits.Length; i++)
        {
            if (digits[i] is < '0' or > '9')
            {
                continue;
            }

            float x = left + i * gap, h = height * 0.5f;
            foreach (char s in Lit[digits[i] - '0'])
            {
                var (pos, size) = s switch
                {
                    'a' => (new Vector3(x, h, 0f), new Vector3(w, bar, bar)),
                    'b' => (new Vector3(x + w * 0.5f, h * 0.5f, 0f), new Vector3(bar, h, bar)),
                    'c' => (new Vector3(x + w * 0.5f, -h * 0.5f, 0f), new Vector3(bar, h, bar)),
                    'd' => (new Vector3(x, -h, 0f), new Vector3(w, bar, bar)),
                    'e' => (new Vector3(x - w * 0.5f, -h * 0.5f, 0f), new Vector3(bar, h, bar)),
                    'f' => (new Vector3(x - w * 0.5f, h * 0.5f, 0f), new Vector3(bar, h, bar)),
                    _ => (new Vector3(x, 0f, 0f), new Vector3(w, bar, bar)),
                };
                pos.X *= readsToward;
                Props.Shape(PrimitiveType.Box, "Bar", at, pos, size, color).GetComponent<MeshRenderer>()!.CastShadows = false;
            }
        }
    }
}
