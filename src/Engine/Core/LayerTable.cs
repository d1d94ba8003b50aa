namespace Handful.Engine.Core;

/// <summary>The 32 layers by number and by name.</summary>
public sealed class LayerTable
{
    public const int Count = 32;
    private readonly string[] names = new string[Count];

    public LayerTable()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    public void SetName(int layer, string name) => names[Check(layer)] = name;

    public string? NameOf(int layer) => names[Check(layer)];

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>A bit mask of the named layers; unknown names add nothing.</summary>
    public int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            if (l >= 0)
            {
                mask |= 1 << l;
            }
        }

        return mask;
    }

    private static int Check(int layer) =>
        layer is >= 0 and < Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
}

/// <summary>The current game's layer names.</summary>
public static class Layers
{
    public const int AllMask = ~0;

    public static int NameToLayer(string name) => EngineContext.Current.Layers.NameToLayer(name);

    public static int Mask(params string[] names) => EngineContext.Current.Layers.Mask(names);
}
