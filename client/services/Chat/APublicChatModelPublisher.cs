/*
 * Builds a chat model from the server's ignores, reports and system message and from a history
 * that a subclass supplies through TakeHistory. MaybePublish hands all four to createModel, so
 * listeners get a new model rather than a change to the old one.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Chat;

namespace Brask.Core.Services.Chat;

/// <summary>Publishes a public chat once the three server models are known, with an empty history until there is one.</summary>
public abstract class APublicChatModelPublisher<TModel, TListener>(
    Func<IgnoresServerModel, ReportsServerModel, SystemServerModel, ChatMessage[], TModel> createModel,
    Action<TListener, TModel> invoker
)
    : ATimedModelPublisher<TModel, TListener>(invoker),
        ChatServiceModel.IIgnoresServerModelChanged,
        ChatServiceModel.IReportsServerModelChanged,
        ChatServiceModel.ISystemServerModelChanged
    where TModel : APublicChatModel
    where TListener : class, EventRegistry.IListener
{
    private IgnoresServerModel? _ignores;
    private ReportsServerModel? _reports;
    private SystemServerModel? _system;
    private ChatMessage[] _history = [];

    public void OnChatIgnoresServerModelChanged(IgnoresServerModel ignores) =>
        Receive(ref _ignores, ignores, MaybePublish);

    public void OnChatReportsServerModelChanged(ReportsServerModel reports) =>
        Receive(ref _reports, reports, MaybePublish);

    public void OnChatSystemServerModelChanged(SystemServerModel system) => Receive(ref _system, system, MaybePublish);

    /// <summary>
    /// May be called before the server models are there: the history is then kept and goes into the
    /// first model. The array is stored without a copy, so the caller must not change it
    /// afterwards.
    /// </summary>
    protected void TakeHistory(ChatMessage[] history)
    {
        _history = history;
        MaybePublish();
    }

    private void MaybePublish()
    {
        if (_ignores is not null && _reports is not null && _system is not null)
        {
            Publish(createModel(_ignores, _reports, _system, _history));
        }
    }
}
