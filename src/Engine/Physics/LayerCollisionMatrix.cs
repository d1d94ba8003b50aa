namespace Handful.Engine.Physics;

/// <summary>Which of the 32 layers collide with which; all pairs do until a scene says otherwise.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly int[] masks = new int[32];

    public LayerCollisionMatrix() => Reset();

    public void Reset() => Array.Fill(masks, ~0);

    public bool Collides(int a, int b) => (masks[a & 31] & (1 << (b & 31))) != 0;

    public void Ignore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }
        else
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
    }

    /// <summary>The layers that collide with <paramref name="layer"/>, as a mask.</summary>
    public int MaskFor(int layer) => masks[Check(layer)];

    private static int Check(int layer) =>
        layer is >= 0 and < 32 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
}
