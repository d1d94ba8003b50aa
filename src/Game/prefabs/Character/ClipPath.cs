using Handful.Engine.Core;

namespace Handful.Game.Prefabs;

/// <summary>Animation clips name the parts they move by their path below the animated root.</summary>
public static class ClipPath
{
    /// <summary>The clip path from a character's root to one of its parts.</summary>
    public static string Of(Transform root, Transform part)
    {
        var names = new List<string>();
        for (var t = part; t != null && t != root; t = t.Parent)
        {
            names.Add(t.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }
}
