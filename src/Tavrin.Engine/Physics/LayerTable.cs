namespace Tavrin.Engine.Physics;

/// <summary>Which layers touch each other. In a new table none do.</summary>
public sealed class LayerTable
{
    const int LayerCount = 32;

    readonly LayerMask[] touched = new LayerMask[LayerCount];

    public LayerMask this[int layer] => touched[layer];

    /// <summary>Lets <paramref name="layer"/> touch each of the others, and them it.</summary>
    public LayerTable Touch(int layer, params ReadOnlySpan<int> others)
    {
        touched[layer] |= LayerMask.Of(others);
        foreach (int other in others)
            touched[other] |= LayerMask.Of(layer);
        return this;
    }

    internal static LayerTable AllTouching()
    {
        var table = new LayerTable();
        Array.Fill(table.touched, LayerMask.All);
        return table;
    }
}
