/*
 * Ties the news server model to its listener interface: the publisher gets the model's type and
 * parser, asks for no authentication, and calls each listener through the lambda.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.News;

namespace Brask.Core.Services.News;

public sealed class NewsServiceModel
{
    public interface INewsServerModelChanged : EventRegistry.IListener
    {
        void OnNewsServerModelChanged(NewsServerModel news);
    }

    public ServerModelPublisher<NewsServerModel, INewsServerModelChanged> NewsProvider { get; } =
        new(
            GameWire.ServiceType.News,
            ModelType.ModelNews,
            NewsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnNewsServerModelChanged(model)
        );
}
