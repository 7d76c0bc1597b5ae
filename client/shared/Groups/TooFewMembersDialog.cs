using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Views.MyGroupPage;

namespace Brask.Shared.Groups;

/// <summary>Tells a player that his club has too few full members for a club mode, and offers the club's page.</summary>
public static class TooFewMembersDialog
{
    /// <summary>Settles when the player has answered. Taking the offer opens the club's page, whose way back shows
    /// <typeparamref name="TView"/> again.</summary>
    /// <param name="returnNote">Names the way to the club's page, for the return history.</param>
    public static Promise Show<TView>(int requiredMembers, string returnNote)
        where TView : AView =>
        UserNotification
            .ShowDialog(
                new DialogModel(
                    Localizer.Get(
                        "domination.requirements.nomembers.title",
                        ("membersAmount", requiredMembers.ToString())
                    ),
                    Localizer.Get("domination.requirements.nomembers.message")
                )
                {
                    ConfirmCaption = Localizer.Get("domination.requirements.toclubpage"),
                    HasCancelButton = true,
                }
            )
            .Then(confirmed =>
            {
                if (confirmed)
                {
                    ViewUtility
                        .ShowThenHide<MyGroupPageView, TView>(page =>
                            page.AddReturnAction(() => ViewUtility.Show<TView>(), returnNote)
                        )
                        .Done();
                }
            });
}
