using Brask.GameData.Groups;
using Generated.Quarrin.Services.Chat;

namespace Brask.Server.Chat;

/// <summary>The public chats: one for everybody, and one for each language.</summary>
internal sealed class ChatService(Realm realm) : Service(realm, GameWire.ServiceType.Chat)
{
    public const string GlobalChannel = "chat.global";

    private readonly Table<IgnoresServerModel> _ignores = realm.Store.AccountTable<IgnoresServerModel>("chat.ignores");
    private readonly Table<ReportsServerModel> _reports = realm.Store.AccountTable<ReportsServerModel>("chat.reports");

    public static string RegionalChannel(Wire.Language language) =>
        $"chat.regional.{language.ToString().ToLowerInvariant()}";

    public override void Declare()
    {
        PublicModel(
            ModelType.ModelConstants,
            () => new ConstantsServerModel { MaxChatMessageLength = GroupRules.MaxChatMessageLength }
        );
        AccountModel(ModelType.ModelIgnores, _ignores.Get);
        AccountModel(ModelType.ModelReports, _reports.Get);
        AccountModel(ModelType.ModelSystem, _ => new SystemServerModel());

        Channels.DeclarePublic(GlobalChannel);
        foreach (var language in Enum.GetValues<Wire.Language>().Except([Wire.Language.UnknownLanguage]))
            Channels.DeclarePublic(RegionalChannel(language));
    }

    // The client reads the end of a block without asking whether there is one.
    public override void OnAccountCreated(string accountId) =>
        _reports.Get(accountId).BlockedUntil = new Wire.DateTime();
}
