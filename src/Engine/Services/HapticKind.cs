namespace Handful.Engine.Services;

/// <summary>The eight kinds of haptic feedback the game plays.</summary>
public enum HapticKind
{
    Selection,
    Success,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

public static class HapticKinds
{
    private static readonly string[] Names =
    {
        "selection", "success", "failure", "light impact", "medium impact", "heavy impact", "rigid impact", "soft impact",
    };

    /// <summary>The kind's name as the game's texts write it ('light impact').</summary>
    public static string NameOf(HapticKind kind) => Names[(int)kind];

    public static bool TryParse(string name, out HapticKind kind)
    {
        int i = Array.IndexOf(Names, name);
        kind = i < 0 ? default : (HapticKind)i;
        return i >= 0;
    }
}
