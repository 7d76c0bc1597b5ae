namespace Brask.Core.Utilities;

public interface IPool
{
    /// <summary>How many instances the latest refresh has handed out.</summary>
    int Count { get; }

    /// <summary>How many instances have been built.</summary>
    int Capacity { get; }

    /// <summary>Opens a refresh.</summary>
    PoolAdder Adder();
}
