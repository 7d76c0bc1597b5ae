namespace Brask.Core.Utilities;

/// <summary>One refresh of a pool. Disposing it deactivates the instances that were not needed this time.</summary>
public interface PoolAdder : IDisposable
{
    Component AddTo(Node container);

    Component AddTo(Component container) => AddTo(container.Node);
}
