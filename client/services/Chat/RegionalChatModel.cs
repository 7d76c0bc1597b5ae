/*
 * Binds the public chat model to the regional chat, so that sending, reporting and the lookup of
 * reported ids use the regional requests and RegionalReports.
 */
using Generated.Quarrin.Services.Chat;

namespace Brask.Core.Services.Chat;

public sealed class RegionalChatModel(
    IgnoresServerModel ignores,
    ReportsServerModel reports,
    SystemServerModel system,
    IReadOnlyList<ChatMessage> history
) : APublicChatModel(ignores, reports, system, history)
{
    /// <summary>
    /// Depends on the locale, not on the history, which may be empty although this is true.
    /// </summary>
    public bool HasRegionalChat => ChatServiceChannel.HasRegionalChannel;

    public override Promise SendChatMessage(string message) => ServiceRegistry.Chat.SendRegionalMessage(message);

    public override Promise ReportChatMessage(string messageId) =>
        ServiceRegistry.Chat.ReportRegionalMessage(messageId);

    public override bool HasMessageBeenReported(string messageId) => Reports.RegionalReports.ContainsKey(messageId);
}
