/*
 * Binds the public chat model to the global chat: sending and reporting use the global requests,
 * and a message counts as reported when its id is a key of GlobalReports, whatever value is stored
 * there.
 */
using Generated.Quarrin.Services.Chat;

namespace Brask.Core.Services.Chat;

public sealed class GlobalChatModel(
    IgnoresServerModel ignores,
    ReportsServerModel reports,
    SystemServerModel system,
    IReadOnlyList<ChatMessage> history
) : APublicChatModel(ignores, reports, system, history)
{
    public override Promise SendChatMessage(string message) => ServiceRegistry.Chat.SendGlobalMessage(message);

    public override Promise ReportChatMessage(string messageId) => ServiceRegistry.Chat.ReportGlobalMessage(messageId);

    public override bool HasMessageBeenReported(string messageId) => Reports.GlobalReports.ContainsKey(messageId);
}
