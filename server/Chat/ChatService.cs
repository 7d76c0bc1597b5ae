/*
 * Serves the public channels and keeps each account's ignored players and reported messages.
 * Declare registers the models, the channels and a handler for every request. Messages go through
 * Say, which checks for a block and has ChatLog clean and write the line. Reports go through
 * Reported, which only checks the message; the handler then records it.
 */
using Brask.GameData.Groups;
using Brask.Server.Profiles;
using Generated.Quarrin.Services.Chat;

namespace Brask.Server.Chat;

/// <summary>The public chats: one for everybody, and one for each language.</summary>
internal sealed class ChatService(Realm realm) : Service(realm, GameWire.ServiceType.Chat)
{
    public const string GlobalChannel = "chat.global";

    private readonly Table<IgnoresServerModel> _ignores = realm.Store.AccountTable<IgnoresServerModel>("chat.ignores");
    private readonly Table<ReportsServerModel> _reports = realm.Store.AccountTable<ReportsServerModel>("chat.reports");

    /// <summary>
    /// The name is built from the enum member in lower case, the same under any server culture.
    /// Declaring, writing and searching all use it, so the channels always match.
    /// </summary>
    public static string RegionalChannel(Wire.Language language) =>
        $"chat.regional.{language.ToString().ToLowerInvariant()}";

    public override void Declare()
    {
        // The client is told the same limit that ChatLog.Clean enforces.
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

        Confirm<SendGlobalMessageRequest, SendGlobalMessageResult>(
            ClientRequestType.SendGlobalMessage,
            (accountId, request) => Say(accountId, GlobalChannel, request.Message)
        );
        Confirm<SendRegionalMessageRequest, SendRegionalMessageResult>(
            ClientRequestType.SendRegionalMessage,
            (accountId, request) =>
            {
                // A number that the enum does not define would still give a channel name, made of
                // its digits, but no such channel is declared. The unknown language is left out
                // above and so is refused here too.
                Require.Valid(
                    Enum.IsDefined(request.Lang) && request.Lang != Wire.Language.UnknownLanguage,
                    "no such region"
                );
                Say(accountId, RegionalChannel(request.Lang), request.Message);
            }
        );
        Confirm<ReportGlobalMessageRequest, ReportGlobalMessageResult>(
            ClientRequestType.ReportGlobalMessage,
            (accountId, request) =>
            {
                Reported(accountId, GlobalChannel, request.MsgId);
                // Keyed by message, so reporting the same line again replaces the entry and adds
                // none.
                _reports.Get(accountId).GlobalReports[request.MsgId] = new();
            }
        );
        Confirm<ReportRegionalMessageRequest, ReportRegionalMessageResult>(
            ClientRequestType.ReportRegionalMessage,
            (accountId, request) =>
            {
                // The request names no language, so every regional channel is searched. A message
                // that stands only in the global chat is refused.
                Require.Valid(
                    Enum.GetValues<Wire.Language>().Any(language => Reads(RegionalChannel(language), request.MsgId)),
                    "no such message"
                );
                // Null tells Reported that the place has been checked already; it still has to
                // find the writer.
                Reported(accountId, null, request.MsgId);
                _reports.Get(accountId).RegionalReports[request.MsgId] = new();
            }
        );
        Confirm<IgnoreAccountRequest, IgnoreAccountResult>(
            ClientRequestType.IgnoreAccount,
            (accountId, request) =>
            {
                Require.Valid(request.AccountId != accountId, "not oneself");
                Require.Valid(Get<Cards>().Find(request.AccountId) is not null, "no such player");
                // Say does not consult this list: it is kept for the account and handed out as
                // ModelIgnores.
                _ignores.Get(accountId).Ignores[request.AccountId] = new();
            }
        );
        // No check is needed, as removing an id that is not listed changes nothing.
        Confirm<UnignoreAccountRequest, UnignoreAccountResult>(
            ClientRequestType.UnignoreAccount,
            (accountId, request) => _ignores.Get(accountId).Ignores.Remove(request.AccountId)
        );
    }

    private void Say(string accountId, string channelId, string text)
    {
        // The block is over at the very moment it names. It is tested before the text is cleaned,
        // so a blocked player gets this refusal even for an empty line.
        Require.That(_reports.Get(accountId).BlockedUntil.ToSystem() <= Now, "blocked from the public chats");
        Get<ChatLog>().Write(channelId, accountId, ChatLog.Clean(text));
    }

    /// <param name="channelId">Where the message must be, or null when the caller has looked.</param>
    private void Reported(string accountId, string? channelId, string messageId)
    {
        Require.Valid(channelId is null || Reads(channelId, messageId), "no such message");
        // Looks through the regional channels and then the global one for the message itself,
        // whose writer is needed below. First would throw if nothing were found, so a caller who
        // passes null must have made sure that the message exists.
        var message = Enum.GetValues<Wire.Language>()
            .Select(RegionalChannel)
            .Append(GlobalChannel)
            .Select(channel => Get<ChatLog>().Find(channel, messageId))
            .First(found => found is not null)!;
        Require.Valid(message.WriterAccountId != accountId, "not one's own line");
    }

    private bool Reads(string channelId, string messageId) => Get<ChatLog>().Find(channelId, messageId) is not null;

    // The client reads the end of a block without asking whether there is one.
    public override void OnAccountCreated(string accountId) =>
        _reports.Get(accountId).BlockedUntil = new Wire.DateTime();
}
