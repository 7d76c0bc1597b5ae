using Brask.Core.Extensions;

namespace Brask.Core.Utilities;

public static class WaresVectorUtility
{
    /// <summary>Without any vector this is the shared zero itself.</summary>
    public static GameWire.WaresVector Sum(params IEnumerable<GameWire.WaresVector> vectors) =>
        vectors.Aggregate(GameWire.WaresVector.Zero, WaresVectorExtension.Add);
}
