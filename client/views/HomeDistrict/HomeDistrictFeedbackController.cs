/*
 * Turns events waiting in the inbox, and a payment grace period, into panels. OnInboxChanged hands
 * the event kinds one after another to Announce, which takes a kind up only when its last panel is
 * no longer pending. The panels' promises lie in _announcements under the event's type. The grace
 * notice doesn't pass through there: a static flag limits it to one showing.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Group;
using Brask.Core.Services.Payment;
using Brask.Core.Services.Profile;
using Brask.Core.Services.Publisher;
using Brask.Core.Utilities;
using Google.Protobuf;

namespace Brask.Views.HomeDistrict;

/// <summary>Tells the player, once back in the district, what has happened to their club and their account.</summary>
public sealed class HomeDistrictFeedbackController
    : EventListener,
        AuthServiceChannel.IInboxChanged,
        PaymentServiceModel.IPaymentModelChanged
{
    private const string GroupBlacklistedMessageKey = "feedback.group.blacklisted.message";
    private const string ProfileBlacklistedMessageKey = "feedback.profile.blacklisted.message";

    /// <summary>
    /// Static, so it outlives this controller: the notice appears once per run of the game.
    /// </summary>
    private static bool _hasShownGraceFeedback;

    /// <summary>
    /// Two kinds with the same event type would share an entry, and each would wait for the other's
    /// panel.
    /// </summary>
    private readonly Dictionary<Type, Promise> _announcements = [];

    /// <summary>
    /// Names are escaped because the result is rich text, where markup in a name would otherwise
    /// take effect.
    /// </summary>
    public static string CreateBlacklistedMessage(string key, string oldName, string newName) =>
        Localizer.Get(key, ("old", RichText.Escape(oldName)), ("new", RichText.Escape(newName)));

    public void OnInboxChanged(InboxModel inbox)
    {
        Announce(
            inbox,
            GroupChannelEvents.KickedOut,
            kick =>
            {
                // Rank changes still waiting mean nothing to a player who is out of the club, so
                // the kick, which is handled first, clears them away.
                inbox.ConsumeAll(GroupChannelEvents.MyRankChanged);
                return ShowGroupFeedback(kick.GroupDeleted ? "feedback.group.deleted" : "feedback.group.kicked");
            }
        );
        Announce(
            inbox,
            GroupChannelEvents.MyRankChanged,
            change => ShowGroupFeedback(IsPromotion(change) ? "feedback.group.promotion" : "feedback.group.demotion")
        );
        Announce(
            inbox,
            GroupChannelEvents.Blacklisted,
            renamed =>
                UserNotification.ShowGroupFeedback(
                    Localizer.Get("feedback.group.blacklisted.title"),
                    CreateBlacklistedMessage(GroupBlacklistedMessageKey, renamed.OldName, renamed.NewName)
                )
        );
        Announce(
            inbox,
            ProfileChannelEvents.Blacklist,
            renamed =>
                UserNotification.ShowUserBlacklisted(
                    Localizer.Get("feedback.profile.blacklisted.title"),
                    CreateBlacklistedMessage(ProfileBlacklistedMessageKey, renamed.OldName, renamed.NewName)
                )
        );
    }

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        if (payment.IsInGracePeriod && !_hasShownGraceFeedback)
        {
            _hasShownGraceFeedback = true;
            UserNotification.ShowDialog(new DialogModel(Localizer.Get("feedback.grace"), null)).Done();
        }
    }

    // The offices are equals, so a move from one to another is no step down.
    private static bool IsPromotion(GroupWire.MyRankChangedEvent change) =>
        change.NewRank > change.OldRank || (change.NewRank.IsOfficer() && change.OldRank.IsOfficer());

    /// <summary>
    /// Adds two endings to the topic: feedback.group.kicked leads to feedback.group.kicked.title
    /// and feedback.group.kicked.message, so a new topic needs both texts.
    /// </summary>
    private static Promise ShowGroupFeedback(string topic) =>
        UserNotification.ShowGroupFeedback(Localizer.Get($"{topic}.title"), Localizer.Get($"{topic}.message"));

    // An event stays in the inbox until its panel is dismissed, and must not be queued again meanwhile.
    private void Announce<TEvent>(InboxModel inbox, ChannelEvent<TEvent> kind, Func<TEvent, Promise> show)
        where TEvent : IMessage<TEvent>
    {
        // Passes when the type has no entry yet as well as when its last promise has settled.
        if (_announcements.GetValueOrDefault(typeof(TEvent)) is not { IsPending: true })
        {
            inbox.Process(kind, pending => _announcements[typeof(TEvent)] = show(pending));
        }
    }
}
