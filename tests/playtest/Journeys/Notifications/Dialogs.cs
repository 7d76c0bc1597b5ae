/*
 * Raises notifications one after another and checks both what is on screen and the promise that
 * each call returned. The first phase goes from plain questions to the panels and popups raised by
 * helper classes, and ends with the account marked for deletion and the game quit. The second
 * enters again and takes the mark back. The account in the server's realm links the two, and is
 * read and changed through Game.Run. A step has to close what it raised, since the next expects
 * its own notification to come up.
 */
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Server.Auth;
using Brask.Server.Framework;
using Brask.Shared;
using Generated.Quarrin.Services.Character;

namespace Brask.Playtest.Journeys;

/// <summary>Raises every notification, and closes it in each of the ways that it can be closed.</summary>
public sealed class Dialogs() : Journey("dialogs")
{
    public override StartState Start => StartState.Veteran;

    /// <summary>
    /// The order matters: KeepTheAccount first checks for the deletion mark that the end of Play
    /// leaves on the account.
    /// </summary>
    public override IReadOnlyList<Action<Player>> Phases => [Play, KeepTheAccount];

    protected override void Play(Player player)
    {
        player.EnterGame();
        player.CloseSeasonPopups();
        Questions(player);
        CharacterPreview(player);
        QueueOrder(player);
        TutorialMessage(player);
        NewTerms(player);
        FeedbackPanels.Play(player);
        MaintenanceScreens.Play(player);
        EventPopups.Play(player);
        // Stays last, since it ends with the game quit and leaves no screen for another step to
        // use.
        DeleteTheAccount(player);
    }

    private static void Questions(Player player)
    {
        var question = new DialogModel("Leave the club?", "You will lose your rank, and the club its best shot.")
            .SetConfirmCaption("Leave")
            .SetConfirmColor(Theme.DangerColor)
            .AddCancelButton();
        (Action Act, bool Answer)[] ways =
        [
            (() => player.Tap("Confirm"), true),
            (() => player.Tap("Cancel"), false),
            (() => player.TapBeside(), false),
            (() => player.Press(Key.Escape), false),
        ];
        // One model serves all four rounds. Confirm answers true; cancel, a tap beside and the
        // back key answer false. The value is read straight after the act, so the promise has to
        // be settled by then.
        foreach (var (act, answer) in ways)
        {
            var asked = UserNotification.ShowDialog(question);
            player.Read("Leave the club?", "question");
            act();
            player.Check(asked.Value == answer);
        }

        // With no cancel button there is no way to answer no, so a tap beside and the back key
        // must both leave the promise pending until OK settles it with true.
        var notice = UserNotification.ShowDialog(
            new("You can't train two riders at once unless you are a VIP of the club", null)
        );
        player.Read("two riders", "notice");
        player.TapBeside();
        player.Press(Key.Escape);
        player.Check(notice.IsPending, "a dialog without a cancel button to stay");
        player.Tap("OK");
        player.Check(notice.Value);
    }

    private static void CharacterPreview(Player player)
    {
        // GetValues sorts by value, so this passes over the lowest flag and takes the next three.
        var traits = Enum.GetValues<TraitFlag>().Skip(1).Take(3).Select(flag => new Trait { Flag = flag });
        var preview = UserNotification.ShowCharPreviewDialog(new("Beat the harbour's boss to unlock", traits, null));
        player.Read("Traits", "character");
        player.Tap("OK");
        player.Check(preview.Value);
    }

    private static void QueueOrder(Player player)
    {
        // Arguments are evaluated from left to right, so "Fifth" is raised first and "First" last.
        // The titles give the order in which they are expected to show, which is the reverse.
        var all = Promise.All(
            UserNotification.ShowGroupFeedback("Fifth", "It was first, and is pushed back."),
            UserNotification.ShowDialog(new("Fourth", null)),
            UserNotification.ShowDialog(new("Third", null)),
            UserNotification.ShowUserBlacklisted("Second", ""),
            UserNotification.ShowError("First", "")
        );
        string[] titles = ["First", "Second", "Third", "Fourth", "Fifth"];
        foreach (var (title, answer) in titles.Zip(["okay", "okay", "OK", "OK", "Tap to continue"]))
        {
            player.See(answer);
            // Intersect yields distinct matches, so a count of one together with Sees means that
            // this title is up and none of the other four shows through, even if one title stands
            // on two labels.
            player.Check(
                OnScreen
                    .Labels()
                    .Select(label => label.PlainText)
                    .Intersect(titles, StringComparer.OrdinalIgnoreCase)
                    .Count() == 1
                    && player.Sees(title),
                $"only {title}"
            );
            player.Tap(answer);
        }
        player.Check(!all.IsPending);
    }

    private static void TutorialMessage(Player player)
    {
        // The callback returns this promise, which the test holds unresolved. Until it resolves,
        // the back key must not take the message away; once it does, the message has to be gone
        // without any wait.
        var step = new Promise();
        var shown = UserNotification.ShowTutorialMessage(
            "Nobody is born a legend",
            "One of your riders is ready to train. Open your crew's page and make them earn their patch.",
            () => step
        );
        player.Read("“Nobody is born a legend”", "tutorial");
        player.Press(Key.Escape);
        player.Check(shown.IsPending && player.Sees("Got it"), "the message to wait for its callback");
        step.Resolve();
        player.Check(!shown.IsPending && !player.Sees("Got it"));
    }

    private static void NewTerms(Player player)
    {
        // One day after the epoch is still the epoch's year, so the terms count as accepted long
        // ago and are asked for again. The last check needs only a later year to prove that Accept
        // reached the server.
        player.Server.Game.Run(realm =>
            Account(realm).TermsAccepted = Wire.DateTime.FromSystem(DateTime.UnixEpoch.AddDays(1))
        );
        player.Read("code of conduct", "terms");
        player.TapLink("privacy policy", index: 1);
        // The pattern matches a list of exactly one page, so a link that opened twice would fail
        // here too.
        player.Check(
            player.OpenedPages is [var page] && page.AbsolutePath.Contains("privacy"),
            "the privacy policy to open"
        );
        player.Tap("Accept");
        player.SeeGone("code of conduct");
        player.Check(
            player.Server.Game.Run(realm => Account(realm).TermsAccepted.ToSystem().Year) > DateTime.UnixEpoch.Year
        );
    }

    private static void DeleteTheAccount(Player player)
    {
        // Cancel goes first, as it leaves the game running for the question to be raised again and
        // answered with Delete.
        var spared = UserNotification.ShowAccountDeletion();
        player.Read("in 7 days", "delete");
        player.Tap("Cancel");
        player.Check(!spared.IsPending);

        UserNotification.ShowAccountDeletion().Done();
        player.Tap("Delete");
        player.WaitUntil(() => player.HasQuit);
    }

    private static void KeepTheAccount(Player player)
    {
        player.EnterGame();
        player.Check(player.Server.Game.Run(realm => Account(realm).DtDeletionMark is not null));
        // The seven days have already begun to run, so six whole days are left: 6 days and 23
        // hours reads as 06d.
        player.Read("deleted in 06d", "keep");
        // Another change to the account while the question is open asks nothing twice.
        player.Server.Game.Run(realm => Account(realm).Country = "NZ");
        player.Wait(1);
        player.Tap("Keep my account");
        player.CloseSeasonPopups();
        // A second question would keep IsShowing true, and this wait would run out.
        player.WaitUntil(() => !UserNotification.IsShowing);
        player.Check(player.Server.Game.Run(realm => Account(realm).DtDeletionMark is null));
    }

    /// <summary>
    /// Single throws unless the realm holds exactly one account. Call this inside Game.Run, which
    /// supplies the realm; a change made to the model there is seen by later runs.
    /// </summary>
    private static AuthWire.AccountServerModel Account(Realm realm) =>
        realm.Get<Accounts>()[realm.Roster.AccountIds.Single()].Account;
}
