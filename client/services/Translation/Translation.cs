/*
 * Carries translations from the server into the Localizer. The service is its own listener: the
 * constructor registers it, Init creates the publisher, and the publisher's callback leads to
 * OnTranslationsChanged, which applies the model.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Translation;

namespace Brask.Core.Services.Translation;

/// <summary>Feeds the server's texts to the <see cref="Localizer"/>.</summary>
public sealed class Translation : AService, Translation.ITranslationsChanged
{
    private ServerModelPublisher<TranslationsServerModel, ITranslationsChanged>? _translationsModelPublisher;

    /// <summary>
    /// Registering here, before Init creates the publisher, means that the first model already
    /// finds its listener.
    /// </summary>
    public Translation()
        : base(GameWire.ServiceType.Translation) => EventRegistry.AddListener(this);

    public interface ITranslationsChanged : EventRegistry.IListener
    {
        void OnTranslationsChanged(TranslationsServerModel model);
    }

    public override void Init() =>
        _translationsModelPublisher = new(
            GameWire.ServiceType.Translation,
            ModelType.ModelTranslations,
            TranslationsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnTranslationsChanged(model)
        );

    /// <summary>
    /// Needs Init to have run, since the publisher is null before that.
    /// </summary>
    public override Promise Ready() => _translationsModelPublisher!.Ready();

    public void OnTranslationsChanged(TranslationsServerModel model) => Localizer.Texts.Apply(model);
}
