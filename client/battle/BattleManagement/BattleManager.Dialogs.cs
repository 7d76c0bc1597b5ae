/*
 * Plays the dialogs around mission and campaign battles and decides whether each is due. Start
 * dialogs open the district, photograph it and run over the picture; end dialogs and taunts run
 * over the screenshot that Fight stores in the context before its epilogue. When there is nothing
 * to tell, a method returns a resolved promise, so the chain can call it without asking first.
 */
using Brask.Core.Notifications;
using Brask.Core.Services.Campaign;
using Brask.Core.Services.Mission;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Views.HomeDistrict;
using Brask.Views.StoryDialog;
using DialogLines = System.Collections.Generic.IReadOnlyList<Generated.Quarrin.Game.DialogLine>;

namespace Brask.Shared.Battle.BattleManagement;

// The story around a battle: before it over a picture of the district, after it over one of the battlefield.
public static partial class BattleManager
{
    private static readonly SeenDialogs StartDialogsSeen = new("missions.startdialogsseen");
    private static readonly SeenDialogs EndDialogsSeen = new("missions.enddialogsseen");

    /// <summary>
    /// Add is called before the dialog runs, so a mission counts as seen even if the player leaves
    /// half-way. A chapter differs: it is marked only after its dialog has finished.
    /// </summary>
    private static Promise ShowMissionDialog(MissionModel mission) =>
        StartDialogsSeen.Add(mission.Mission.MissionId)
            ? UserNotification.Pause(() =>
                ShowStartDialog(mission.Mission.StartDialog, BackToTheFights, Promise.Resolved)
            )
            : Promise.Resolved();

    private static Promise ShowChapterStart(BattleContext ctx, CampaignModel campaign) =>
        campaign.DoShowStartDialog
            ? ShowStartDialog(ctx.StartDialog!, BackToTheMap, campaign.MarkChapterSeen)
            : Promise.Resolved();

    // A mission's story is left for the hub it was picked on, a chapter's for the campaign's map.
    private const string BackToTheFights = "battle.backtofights";
    private const string BackToTheMap = "battle.backtomap";

    /// <summary>
    /// The picture must be taken while the district is up, since the dialog then replaces it. If
    /// the player leaves the dialog by an abort, marking, fading and hiding are skipped, and the
    /// abort does the fading and closing itself. The release sits in Finally, so the picture is
    /// freed on that path too.
    /// </summary>
    private static Promise ShowStartDialog(
        DialogLines dialogLines,
        string backTitle,
        Func<Promise> markChapterPromise
    ) =>
        ViewUtility
            .Show<HomeDistrictView>()
            .Map(district => district.TakeCameraShot())
            .Then(shot =>
                ViewUtility
                    .ShowThenHide<StoryDialogView, HomeDistrictView>()
                    .Tap(_ => AudioManager.Play(Track.DistrictAmbiance))
                    .Then(dialog =>
                    {
                        dialog.SetBackTitle(Localizer.Get(backTitle));
                        return dialog.RunWithFightButtonAndTopbar(dialogLines, shot);
                    })
                    .Then(markChapterPromise)
                    .Then(() => AudioManager.FadeOut(Track.DistrictAmbiance))
                    .Then(ViewUtility.Hide<StoryDialogView>)
                    .Finally(shot.Release)
            );

    /// <summary>Leaves the dialog on screen, and resolves with its background, which the caller releases.</summary>
    private static Promise<Texture> ShowFirstTutorialMissionDialog(DialogLines dialogLines, HomeDistrictView homeView)
    {
        // Taken first, because the next step hides the district. The picture outlives this method,
        // as the dialog left on screen still shows it.
        var shot = homeView.TakeCameraShot();
        return UserNotification
            .Pause(() =>
                ViewUtility
                    .ShowThenHide<StoryDialogView, HomeDistrictView>()
                    .Tap(_ => AudioManager.FadeIn(Track.DistrictAmbiance))
                    .Then(dialog => dialog.RunWithFightButton(dialogLines, shot))
            )
            .Then(() => AudioManager.FadeOut(Track.DistrictAmbiance))
            .Map(() => shot);
    }

    /// <summary>
    /// Only for a battle that was lost and watched to the end. HasTaunts is tested before a random
    /// one is drawn. Reading HasPlayerWon throws if SetBattle has not been called.
    /// </summary>
    private static Promise ShowTaunt(BattleContext ctx, CampaignModel campaign) =>
        ctx.HasPlayerWon || ctx.IsSkipping || !campaign.HasTaunts
            ? Promise.Resolved()
            : ShowOnBattlefield(ctx, [campaign.GetRandomTaunt()]);

    /// <summary>
    /// The order of the test matters: after a defeat Add is not reached, so the dialog is still new
    /// when the mission is won later.
    /// </summary>
    private static Promise ShowMissionEndDialog(BattleContext ctx, MissionModel mission) =>
        ctx.HasPlayerWon && EndDialogsSeen.Add(mission.Mission.MissionId)
            ? ShowEndDialog(ctx, mission.Mission.EndDialog)
            : Promise.Resolved();

    private static Promise ShowChapterEnd(BattleContext ctx, CampaignModel campaign) =>
        campaign.DoShowEndDialog ? ShowEndDialog(ctx, campaign.CurrentChapter.EndDialog) : Promise.Resolved();

    /// <summary>
    /// The check for a win matters to chapters, whose caller looks only at DoShowEndDialog; a
    /// mission has already made it.
    /// </summary>
    private static Promise ShowEndDialog(BattleContext ctx, DialogLines dialog) =>
        ctx.HasPlayerWon ? ShowOnBattlefield(ctx, dialog) : Promise.Resolved();

    /// <summary>
    /// Relies on the screenshot being set, and does not release it, since a second dialog may need
    /// it and the context's Cleanup frees it.
    /// </summary>
    private static Promise ShowOnBattlefield(BattleContext ctx, DialogLines lines) =>
        ViewUtility
            .Show<StoryDialogView>()
            .Then(dialog => dialog.RunSimple(lines, ctx.BattleEndScreenshot!))
            .Then(ViewUtility.Hide<StoryDialogView>);
}
