/*
 * Ends a conquest set-up when the sector can no longer be fought for, or when the player is thrown
 * out of the group. The causes are tested in order and only the first that applies is acted on, so
 * a busy sector is reported before a missing permission. Some are explained in a dialog first, and
 * an ended event or war aborts at once.
 */
using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;

namespace Brask.Shared.Battle.BattleManagement.Preconditions;

internal sealed class ConquestPreconditionChecker(int sectorId)
    : AListeningChecker,
        ConquestServiceModel.IConquestModelChanged,
        AuthServiceChannel.IInboxChanged
{
    public void OnConquestModelChanged(ConquestModel conquest)
    {
        // Abort ignores a settled promise, but a dialog would still appear, so changes after the
        // end are dropped here.
        if (!IsPending)
        {
            return;
        }
        // The id serves as a position in the list. One out of range yields null and falls through
        // to the next tests.
        if (conquest.Sectors.ElementAtOrDefault(sectorId)?.HasActiveBattle() == true)
        {
            Explain("conquest.war.activebattle.title", Localizer.Get("conquest.war.activebattle.message"));
        }
        else if (conquest.IsPlayerAlreadyFighting())
        {
            Explain("conquest.war.onebattle.title", Localizer.Get("conquest.war.onebattle.message"));
        }
        else if (!conquest.IsEventActive || !conquest.IsWarActive)
        {
            Abort();
        }
        else if (!conquest.HasWarPermission())
        {
            Explain(
                "conquest.war.cantparticipate.title",
                Localizer.Get(
                    "conquest.war.cantparticipate.nopermission",
                    ("rank", conquest.MinWarPermissionRank.Localize())
                )
            );
        }
    }

    public void OnInboxChanged(InboxModel inbox)
    {
        if (IsPending)
        {
            inbox.Process(GroupChannelEvents.KickedOut, _ => Abort());
        }
    }

    /// <summary>
    /// The promise stays pending while the dialog is open and is aborted when the dialog completes.
    /// </summary>
    private void Explain(string titleKey, string message) =>
        UserNotification.ShowDialog(new DialogModel(Localizer.Get(titleKey), message)).Done(Abort);
}
