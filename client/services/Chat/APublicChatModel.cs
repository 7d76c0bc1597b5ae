/*
 * Holds what public chats have in common and leaves sending and reporting to subclasses. Whether
 * the player is blocked is not stored but worked out from the reports and the server clock on each
 * read.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Chat;

namespace Brask.Core.Services.Chat;

/// <summary>A chat among strangers: players can be ignored and reported, and one who is reported may be blocked.</summary>
public abstract class APublicChatModel(
    IgnoresServerModel ignores,
    ReportsServerModel reports,
    SystemServerModel system,
    IReadOnlyList<ChatMessage> history
) : IChatModel, ITimedModel
{
    public IgnoresServerModel Ignores => ignores;
    public ReportsServerModel Reports => reports;
    public IReadOnlyList<ChatMessage> History => history;
    public string SystemMessage => system.Message;
    public DateTime BlockedUntil => reports.BlockedUntil.OrDefault();
    /// <summary>
    /// Strictly later, so the block is over at the very moment that BlockedUntil names.
    /// </summary>
    public bool IsBlocked => BlockedUntil > App.ServerNow;
    public bool CanReportChatMessages => true;
    public bool CanSendChatMessage => !IsBlocked;
    public string DefaultInputText =>
        IsBlocked ? Localizer.Get("chat.blockeduntil", ("timestamp", BlockedUntil.FormatShortDayTime())) : "";

    public abstract Promise ReportChatMessage(string messageId);

    public abstract Promise SendChatMessage(string message);

    public abstract bool HasMessageBeenReported(string messageId);

    public bool IsPlayerBeingIgnored(string accountId) => ignores.Ignores.ContainsKey(accountId);

    /// <summary>
    /// A block runs out by the clock, without a new server model, so its end is given as the next
    /// time to publish. MaxValue means that no such time is due.
    /// </summary>
    public DateTime NextPublishDt() => IsBlocked ? BlockedUntil : DateTime.MaxValue;

    /// <summary>
    /// Nothing to update here, because IsBlocked and the properties built on it follow the clock by
    /// themselves.
    /// </summary>
    public void OnTimedPublish() { }
}
