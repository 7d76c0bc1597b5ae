namespace Brask.Core.Utilities;

public interface IBiasedItem
{
    /// <summary>The item's weight in a random choice.</summary>
    float Bias { get; }
}
