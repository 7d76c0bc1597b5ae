namespace Generated.Quarrin.Game;

public sealed partial class WaresVector
{
    /// <summary>Shared: never change it.</summary>
    public static readonly WaresVector Zero = new();

    /// <summary>Shared: never change it.</summary>
    public static readonly WaresVector One = new()
    {
        Money = 1,
        Material = 1,
        Munition = 1,
        Medicine = 1,
    };
}
