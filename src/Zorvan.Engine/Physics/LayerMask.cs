namespace Zorvan.Engine.Physics;

/// <summary>A set of physics layers (0 to 31) as a bit mask; queries test only colliders whose object's layer is in the set.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public static readonly LayerMask Everything = new(-1);

    /// <summary>No layer: a query with it finds nothing.</summary>
    public static readonly LayerMask Nothing = new(0);

    /// <summary>The mask of the given layers.</summary>
    public static LayerMask Of(params int[] layers)
    {
        int value = 0;
        foreach (int layer in layers)
        {
            if (layer is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(layers), layer, "A layer is between 0 and 31.");
            }
            value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    /// <summary>True when <paramref name="layer"/> is in the set; a layer outside 0 to 31 never is.</summary>
    public bool Contains(int layer) => layer is >= 0 and <= 31 && (Value & (1 << layer)) != 0;

    /// <summary>A mask from its bits: bit n set means layer n is in.</summary>
    public static implicit operator LayerMask(int value) => new(value);
}
