/*
 * Carries a battle through its screens: set-up, intro, standoff against another player, playback,
 * rewards and report. The stages share one BattleContext, which supplies the location and both
 * sides from the start, and the battle record once the set-up has delivered it. A stage usually
 * hides its predecessor's view by type, so the order of calls matters: ShowRewards expects the
 * playback to be open, and ShowReport the rewards. Failures in the set-up are turned into aborts
 * that know how to leave its screens. Views needed later are loaded while an earlier one is still
 * playing.
 */
using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.Resource;
using Brask.Views.BattleIntro;
using Brask.Views.BattlePlay;
using Brask.Views.BattleProSetup;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.BattleSetup;
using Brask.Views.BattleStandoff;
using Brask.Views.CharOverview;
using Brask.Views.CharPage;
using Brask.Views.PaymentShop;
using Brask.Views.StoryDialog;
using Brask.Views.WeaponDisassemble;
using Brask.Views.WeaponLevelUp;
using Brask.Views.WeaponShop;

namespace Brask.Shared.Battle.BattleManagement;

// The stages, in the order of a battle. Each takes the screen over from the one before it.
public static partial class BattleManager
{
    /// <summary>The two line-up screens, and wherever the player can go from them without leaving the battle.</summary>
    private static readonly BattleScreen[] SetupRelatedScreens =
    [
        BattleScreen.Of<BattleProSetupView>(),
        BattleScreen.Of<BattleSetupView>(),
        BattleScreen.Of<CharOverviewView>(),
        BattleScreen.Of<CharPageView>(),
        BattleScreen.Of<PaymentShopView>(),
        BattleScreen.Of<WeaponShopView>(),
        BattleScreen.Of<WeaponLevelUpView>(),
        BattleScreen.Of<WeaponDisassembleView>(),
    ];

    /// <summary>
    /// Gives the first open screen in list order, or null when none is open, as in the first
    /// battle, which has no set-up. Callers need a path for null.
    /// </summary>
    private static BattleScreen? OpenSetupScreen => SetupRelatedScreens.FirstOrDefault(screen => screen.IsOpen);

    /// <summary>
    /// Looks for the open screen when it is called, not when it is handed over. The abort
    /// exceptions carry it as a delegate, so it hides whichever screen the player has reached by
    /// then.
    /// </summary>
    public static Promise HideSetupRelatedViews() => OpenSetupScreen?.EnsureHidden() ?? Promise.Resolved();

    /// <summary>
    /// Goes through the open screen so that the new view is up before the old one is hidden. With
    /// no set-up screen open there is nothing to replace, and the view is simply shown.
    /// </summary>
    private static Promise<T> ShowThenHideSetupRelatedViews<T>()
        where T : AView => OpenSetupScreen?.ReplaceWith<T>() ?? ViewUtility.Show<T>();

    /// <summary>
    /// For modes without a condition. The promise from None has no checker behind it, so it never
    /// aborts the set-up and is settled by the overload below at the latest.
    /// </summary>
    private static Promise<T> ShowSetup<T>(
        BattleContext ctx,
        Func<IDictionary<int, int>, Promise<T>> startBattleAction
    ) => ShowSetup(ctx, startBattleAction, BattlePrecondition.None());

    /// <summary>
    /// Shows the location before the set-up view, which works on top of it. Promise.Try turns an
    /// exception thrown while opening the set-up into a rejection, so it reaches AsAbort like one
    /// from the running view. A failure to show the location lies outside that inner chain and
    /// passes on unchanged.
    /// </summary>
    private static Promise<T> ShowSetup<T>(
        BattleContext ctx,
        Func<IDictionary<int, int>, Promise<T>> startBattleAction,
        Promise preconditionPromise
    ) =>
        ctx
            .LocationView.Show()
            .Then(() =>
                Promise
                    .Try(() => OpenSetup(ctx))
                    .Then(view =>
                        view.Run(
                            ctx.LocationView,
                            ctx.OpponentParticipant,
                            ctx.DamageMatrices,
                            ctx.AutoAssignAction,
                            ctx.StartDialog,
                            ctx.Mode,
                            preconditionPromise,
                            startBattleAction
                        )
                    )
                    .RecoverWith(failure => Promise.Rejected<T>(AsAbort(failure)))
            )
            // A set-up that broke has not settled its precondition, whose checker would go on watching.
            .Finally(preconditionPromise.ResolvePending);

    private static Promise<BattleSetupView> OpenSetup(BattleContext ctx)
    {
        // The ambience started here plays on under the set-up and the intro. The standoff or the
        // rewards stop it.
        AudioManager.Play(Track.BattleAmbiance);
        ctx.LocationView.StartSetup(ctx.Location, ctx.OpponentParticipant);
        return ViewUtility.Show<BattleSetupView>();
    }

    private static BattleAbortException AsAbort(Exception failure)
    {
        // An abort already says how to go back, so it passes through untouched. Any other failure,
        // such as a rejected start request, is logged and replaced by an abort that hides the
        // set-up screens.
        if (failure is BattleAbortException abort)
        {
            return abort;
        }
        Log.Error($"non-abort exception = {failure.Message} during BattleSetupView, returning to previous view");
        return new BattleAbortAndReturnException(HideSetupRelatedViews);
    }

    /// <summary>
    /// The type argument is the view to preload during the intro, not one to show now: a story
    /// battle goes on to a dialog, the others to the standoff view.
    /// </summary>
    private static Promise ShowStoryIntro(BattleContext ctx) => ShowIntro<StoryDialogView>(ctx);

    private static Promise ShowDefaultIntro(BattleContext ctx) => ShowIntro<BattleStandoffView>(ctx);

    private static Promise ShowIntro<TPreloaded>(BattleContext ctx)
        where TPreloaded : AView
    {
        var riders = ctx.PlayerParticipant.BattleChars;
        // Two or more riders get the track for several engines, one rider the single one. The
        // choice is kept in a local so that the track stopped after the intro is the one that was
        // started.
        var engines = riders.Count > 1 ? Track.IntroBikeMultiple : Track.IntroBikeSingle;
        return ShowThenHideSetupRelatedViews<BattleIntroView>()
            .Then(intro =>
            {
                // None of these loads is awaited. They run while the intro plays, so that the
                // later stages find their views loaded.
                ViewUtility.Load<TPreloaded>().Done();
                ViewUtility.Load<BattleRewardView>().Done();
                ViewUtility.Load<BattleReportView>().Done();
                AudioManager.Play(engines);
                ctx.LocationView.EndSetup();
                // Not awaited either, so the intro starts at once while the location goes away
                // behind it.
                HideBattleLocation(ctx).Done();
                return intro.Run(riders.Values);
            })
            .Then(() => AudioManager.Stop(engines));
    }

    /// <summary>
    /// Needs the intro to be the open view. The ambience falls silent once the standoff is on
    /// screen and returns when it has run, ready for the battle.
    /// </summary>
    private static Promise ShowStandoff(BattleContext ctx) =>
        ViewUtility
            .HideThenShow<BattleIntroView, BattleStandoffView>(view =>
                view.Setup(ctx.PlayerParticipant, ctx.OpponentParticipant)
            )
            .Tap(_ => AudioManager.Stop(Track.BattleAmbiance))
            .Then(standoff => standoff.Run(ctx.Battle))
            .Then(() => AudioManager.Play(Track.BattleAmbiance));

    /// <summary>
    /// Decides which view the playback replaces: the intro against the computer, the standoff
    /// against a player.
    /// </summary>
    private static Promise<Texture> MaybeShowStandoffAndShowBattle(BattleContext ctx) =>
        ctx.OpponentParticipant.IsNpc ? ShowBattleAfterIntro(ctx) : ShowStandoffAndBattle(ctx);

    private static Promise<Texture> ShowBattleAfterIntro(BattleContext ctx)
    {
        AudioManager.Play(Track.Battle);
        return ShowBattle<BattleIntroView>(ctx);
    }

    private static Promise<Texture> ShowStandoffAndBattle(BattleContext ctx)
    {
        // The sequence covers both stages, so it starts before the standoff, and ShowBattle starts
        // no music of its own. The context keeps the handle for other stages.
        ctx.MusicSequence = AudioManager.PlaySequence(Track.Standoff, Track.Battle);
        return ShowStandoff(ctx).Then(() => ShowBattle<BattleStandoffView>(ctx));
    }

    /// <summary>Plays the record, and resolves with a picture of how it ended.</summary>
    private static Promise<Texture> ShowBattle<TPrevious>(BattleContext ctx)
        where TPrevious : AView
    {
        // The location is not on screen during the intro, so it is shown and its characters placed
        // before the playback view opens. The picture is taken after the playback has run and
        // before the rewards replace it, and is handed on to the rewards as their background.
        var (location, player, opponent) = (ctx.LocationView, ctx.PlayerParticipant, ctx.OpponentParticipant);
        return location
            .Show()
            .Then(() =>
            {
                location.BattlePlayPositionController.Node.SetActive(true);
                location.BattlePlayPositionController.Init(ctx.Battle, player, opponent);
            })
            .Then(() => ViewUtility.HideThenShow<TPrevious, BattlePlayView>())
            .Then(playback => playback.Run(location, ctx.Battle, player, opponent, ctx.CanSkip))
            .Then(ctx.SetIsSkipping)
            .Map(() => location.BattleCamController.Capture())
            .Tap(_ => AudioManager.FadeOut(Track.Battle))
            .Tap(screenshot => ViewUtility.Load<BattleRewardView>().Then(rewards => rewards.SetBackground(screenshot)));
    }

    // The manual line-up has hidden the location already, and the first battle has not shown it yet.
    private static Promise HideBattleLocation(BattleContext ctx) =>
        ctx.LocationView.CurrentlyActive ? ctx.LocationView.Hide() : Promise.Resolved();

    private static Promise ShowRewards(BattleContext ctx) =>
        ViewUtility
            .ShowThenHide<BattleRewardView, BattlePlayView>()
            .Then(rewards =>
            {
                AudioManager.FadeOut(Track.BattleAmbiance);
                // The role is the player's side in this battle, so it is a victory exactly when
                // the winning side is that one, whether the player attacked or defended.
                AudioManager.Play(ctx.Battle.Role == ctx.Battle.Winner ? Track.BattleVictory : Track.BattleLose);
                return rewards.Run(ctx.Battle, ctx.LeagueBattleResults, ctx.HuntBattleResults);
            });

    private static Promise ShowReport(BattleContext ctx, IResourceTransaction transaction, Action? leaving) =>
        ViewUtility
            .ShowThenHide<BattleReportView, BattleRewardView>(report =>
            {
                // The end screenshot must be on the context by now, since the null check is
                // suppressed here.
                report.SetBackground(ctx.BattleEndScreenshot!);
                report.Setup(ctx.Battle, ctx.PlayerParticipant, transaction, SectorOutcome(ctx));
            })
            .Then(report => report.Run(leaving));

    /// <summary>What a war's fight has done to the sector: a won fight takes it for the line-up, once it is over.</summary>
    private static string SectorOutcome(BattleContext ctx) =>
        ctx.Mode != GameWire.Mode.Conquest ? ""
        : ctx.Battle.Role == ctx.Battle.Winner ? Localizer.Get("battlereport.conquest.taken")
        : Localizer.Get("battlereport.conquest.kept");

    /// <summary>
    /// Builds the screen that follows the report while the report slides away, which the player watches anyway, and
    /// paints its pictures aside and sends them, so that showing it once the report is gone builds and sends nothing.
    /// </summary>
    private static void BuildAhead<TScreen>()
        where TScreen : AView =>
        ViewUtility
            .Load<TScreen>()
            .Tap(view => Texture.PaintAsideBelow(view.Node))
            .Then(view =>
            {
                // The frame number is remembered so that the wait ends in a later frame even if
                // the timer tests its condition again in this one. That keeps the painting above
                // and the sending below out of the same frame.
                var frame = Time.Frame;
                return App.PromiseTimer.WaitUntil(_ => Time.Frame != frame).Map(() => view);
            })
            .Tap(view =>
            {
                // A view that has become active in the meantime is on screen already, so there is
                // nothing left to prepare ahead.
                if (!view.CurrentlyActive)
                {
                    foreach (var canvas in view.Node.FindAllBelow<Canvas>())
                    {
                        // Without a camera renderer nothing is prepared ahead, and the screen
                        // still opens as usual.
                        Stage.Current.Find<ICameraRenderer>()?.Prepare(canvas.Node);
                    }
                }
            })
            .Done();
}
