using Brask.GameData.Texts;
using Generated.Quarrin.Services.Translation;

namespace Brask.Server.Translation;

/// <summary>Serves the English texts, which the client falls back on in every language.</summary>
internal sealed class TranslationService(Realm realm) : Service(realm, GameWire.ServiceType.Translation)
{
    // Listeners of other models look texts up as soon as their model arrives.
    public override int PushOrder => -2000;

    public override void Declare() => PublicModel(ModelType.ModelTranslations, BuildTranslations);

    private static TranslationsServerModel BuildTranslations()
    {
        var english = new TranslationsServerModel.Types.LangTexts();
        foreach (var (key, text) in EnglishTexts.All)
            english.Texts.Add(key, text);
        return new TranslationsServerModel { LangTexts = { [(int)Wire.Language.En] = english } };
    }
}
