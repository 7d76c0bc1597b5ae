using Generated.Quarrin.Game;

namespace Brask.Core.Services.Publisher;

public interface IModelSubscribable : ISubscribable
{
    ServiceType ServiceType { get; }
    int ModelType { get; }

    /// <summary>The server sends the model only if it has a newer one.</summary>
    long KnownVersion { get; }
}
