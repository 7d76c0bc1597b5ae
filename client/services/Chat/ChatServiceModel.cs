/*
 * Holds the publishers of the chat models and the listener interfaces they call. Three of them
 * bring models straight from the server: ignores, reports and system. The other two combine those
 * models with a message history into the global and the regional chat model. Creating an instance
 * creates the publishers, and Ready then tells when the server models are there.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Chat;

namespace Brask.Core.Services.Chat;

public sealed class ChatServiceModel
{
    public interface IIgnoresServerModelChanged : EventRegistry.IListener
    {
        void OnChatIgnoresServerModelChanged(IgnoresServerModel ignores);
    }

    public interface IReportsServerModelChanged : EventRegistry.IListener
    {
        void OnChatReportsServerModelChanged(ReportsServerModel reports);
    }

    public interface ISystemServerModelChanged : EventRegistry.IListener
    {
        void OnChatSystemServerModelChanged(SystemServerModel system);
    }

    public interface IGlobalChatModelChanged : EventRegistry.IListener
    {
        void OnChatGlobalChatModelChanged(GlobalChatModel global);
    }

    public interface IRegionalChatModelChanged : EventRegistry.IListener
    {
        void OnChatRegionalChatModelChanged(RegionalChatModel regional);
    }

    public GlobalChatModelPublisher GlobalChatModelPublisher { get; } = new();

    public RegionalChatModelPublisher RegionalChatModelPublisher { get; } = new();

    /// <summary>
    /// Service type and model type together select the model, and the parser has to belong to the
    /// same message type. Authentication is required here, unlike for the message channels.
    /// </summary>
    public ServerModelPublisher<IgnoresServerModel, IIgnoresServerModelChanged> IgnoresPublisher { get; } =
        new(
            GameWire.ServiceType.Chat,
            ModelType.ModelIgnores,
            IgnoresServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnChatIgnoresServerModelChanged(model)
        );

    public ServerModelPublisher<ReportsServerModel, IReportsServerModelChanged> ReportsPublisher { get; } =
        new(
            GameWire.ServiceType.Chat,
            ModelType.ModelReports,
            ReportsServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnChatReportsServerModelChanged(model)
        );

    public ServerModelPublisher<SystemServerModel, ISystemServerModelChanged> SystemPublisher { get; } =
        new(
            GameWire.ServiceType.Chat,
            ModelType.ModelSystem,
            SystemServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnChatSystemServerModelChanged(model)
        );

    /// <summary>
    /// Waits for the three server models only. The histories are not included, so a global or
    /// regional chat model may still be missing when this resolves.
    /// </summary>
    public Promise Ready() => Promise.All(IgnoresPublisher.Ready(), ReportsPublisher.Ready(), SystemPublisher.Ready());
}
