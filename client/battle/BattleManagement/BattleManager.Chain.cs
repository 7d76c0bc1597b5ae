using Brask.Core.Notifications;
using Brask.Core.Services.Exceptions;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.Resource;
using Brask.Views.BattleIntro;
using Brask.Views.BattlePlay;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.BattleStandoff;
using Brask.Views.HomeDistrict;
using Brask.Views.StoryDialog;

namespace Brask.Shared.Battle.BattleManagement;

// What the battles of all modes have in common, and how each can end early.
public static partial class BattleManager
{
    private static readonly Track[] BattleTracks =
    [
        Track.DistrictAmbiance,
        Track.BattleAmbiance,
        Track.IntroBikeSingle,
        Track.IntroBikeMultiple,
        Track.Standoff,
        Track.Battle,
    ];

    private static IEnumerable<BattleScreen> AllScreens =>
        [
            .. SetupRelatedScreens,
            BattleScreen.Of<StoryDialogView>(),
            BattleScreen.Of<BattleIntroView>(),
            BattleScreen.Of<BattleStandoffView>(),
            BattleScreen.Of<BattlePlayView>(),
            BattleScreen.Of<BattleRewardView>(),
            BattleScreen.Of<BattleReportView>(),
        ];

    /// <summary>Gives a chain its context, and sees to it that the player lands on a screen however it ends.</summary>
    private static Promise Run<TReturn>(Func<BattleContext> createContext, Func<BattleContext, Promise> chain)
        where TReturn : AView
    {
        BattleContext? ctx = null;
        return Guard<TReturn>(
            () => chain(ctx = createContext()),
            () => ctx?.Cleanup(),
            () => ctx?.Silence() ?? Promise.Resolved()
        );
    }

    /// <summary>
    /// A failure is handled first and the context cleaned up last, after the player has read what went wrong. So the
    /// handler silences the battle itself: the standoff's music would otherwise go on into the battle's behind the
    /// message, and the location, which is drawn in front of the district, would stand where the district should be.
    /// </summary>
    internal static Promise Guard<TReturn>(Func<Promise> chain, Action cleanup, Func<Promise> silence)
        where TReturn : AView =>
        Promise.Resolved().Then(chain).Catch(failure => HandleException<TReturn>(failure, silence)).Finally(cleanup);

    /// <summary>A battle without a story, which starts from the screen that it ends on.</summary>
    private static void RunFrom<TScreen>(
        Func<BattleContext> createContext,
        Func<BattleContext, Promise> setup,
        Func<BattleContext, Promise<Texture>> play
    )
        where TScreen : AView =>
        Run<TScreen>(
                createContext,
                ctx =>
                    ctx.Ready()
                        .Then(Leave<TScreen>)
                        .Then(() => Fight(ctx, () => setup(ctx), play, epilogue: Promise.Resolved))
                        .Then(() => ViewUtility.ShowThenHide<TScreen, BattleReportView>())
            )
            .Done();

    private static Promise Leave<TScreen>()
        where TScreen : AView => ViewUtility.Hide<TScreen>().Then(DefaultMusic.FadeOut);

    // The server pays out before the first shot, so the counters are held back until the report lets the loot fly in.
    private static Promise Fight(
        BattleContext ctx,
        Func<Promise> setup,
        Func<BattleContext, Promise<Texture>> play,
        Func<Promise> epilogue,
        Action? leaving = null
    ) =>
        ResourceController.RunTransaction(transaction =>
            UserNotification
                .Pause(() =>
                    setup()
                        .Then(() => play(ctx))
                        .Then(ctx.SetBattleEndScreenshot)
                        .Then(() => HideBattleLocation(ctx))
                        .Then(epilogue)
                        .Then(() => ShowRewards(ctx))
                )
                .Then(() => ShowReport(ctx, transaction, leaving))
        );

    private static Promise<Texture> PlayStoryBattle(BattleContext ctx) =>
        ShowStoryIntro(ctx).Then(() => ShowBattleAfterIntro(ctx));

    private static Promise<Texture> PlayDefaultBattle(BattleContext ctx) =>
        ShowDefaultIntro(ctx).Then(() => MaybeShowStandoffAndShowBattle(ctx));

    private static Promise<Texture> PlayLadderBattle(BattleContext ctx) =>
        ShowDefaultIntro(ctx).Then(() => ShowStandoffAndBattle(ctx));

    private static Promise HandleException<T>(Exception failure, Func<Promise> silence)
        where T : AView
    {
        switch (failure)
        {
            case BattleAbortToDistrictException abort:
                abort.AbortTo<HomeDistrictView>();
                return Promise.Resolved();
            case BattleAbortAndReturnException abort:
                abort.AbortTo<T>();
                return Promise.Resolved();
            default:
                Log.Warning(
                    $"top-level exception in battle manager, might need to close some views... {failure.Message}"
                );
                return Promise
                    .All(Promise.Try(silence), CloseBattle<T>())
                    .Then(() => ShowFailure(failure))
                    .Then(() => Promise.Rejected(failure));
        }
    }

    private static Promise CloseBattle<T>()
        where T : AView
    {
        Array.ForEach(BattleTracks, AudioManager.Stop);

        // A start dialog opens the district for a moment, to take its picture.
        var screens =
            typeof(T) == typeof(HomeDistrictView) ? AllScreens : AllScreens.Append(BattleScreen.Of<HomeDistrictView>());
        return BattleScreen
            .Of<T>()
            .EnsureShown()
            .Then(() => Promise.All(screens.Select(screen => screen.EnsureHidden())));
    }

    // The gateway has told the player of a refusal already.
    private static Promise ShowFailure(Exception failure) =>
        failure is BackendException
            ? UserNotification.WaitForNoNotificationsOpen()
            : UserNotification.ShowError(title: null, message: null);
}
