namespace Brask.Engine;

/// <summary>The layers that the engine names, and masks of layers as cameras and pickers take them.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>For canvases that stand in the world, so that a camera can leave them out.</summary>
    public const int UI = 1;

    /// <summary>The mask that holds every layer.</summary>
    public const int All = ~0;

    public static int MaskOf(int layer) => 1 << layer;
}
