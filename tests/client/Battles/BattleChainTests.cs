/*
 * Checks the order in which BattleManager.Guard ends a battle's chain. Guard receives the chain, a
 * clean-up and a step that leaves the battle, and the type argument names the view to return to.
 * On failure it logs a warning, takes the leaving step and then cleans up, and the returned
 * promise still rejects. The promises move on as the stage is stepped, so each test steps it
 * before checking.
 */
using Brask.Client.Tests.Framework;
using Brask.Core.Notifications;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Battle;
using Brask.Shared.Battle.BattleManagement;
using Brask.Views.HomeDistrict;

namespace Brask.Client.Tests.Battles;

/// <summary>How a battle's chain ends when something in it fails.</summary>
public sealed class BattleChainTests : FrameworkTest
{
    /// <summary>
    /// Guard logs this with the exception's message added, so the tests compare the joined text or
    /// just its beginning.
    /// </summary>
    private const string Warning = "top-level exception in battle manager, might need to close some views... ";

    [Fact]
    public void A_failure_is_handled_before_the_context_is_cleaned_up()
    {
        var failure = new InvalidOperationException("the playback broke");
        var standoffMusic = CoroutineProvider.Run(Forever());
        // Notes the state at the moment of the clean-up, since a check after the chain has ended
        // could not tell the order.
        var seenAtCleanup = new List<(bool Warned, bool Playing)>();

        var chain = BattleManager.Guard<HomeDistrictView>(
            () => Promise.Rejected(failure),
            () => seenAtCleanup.Add((Logged.Contains(Warning + failure.Message), standoffMusic.IsRunning)),
            () =>
            {
                standoffMusic.Stop();
                return Promise.Resolved();
            }
        );
        Stage.StepFor(1);

        // A single entry also shows that the clean-up ran once: the warning was logged and the
        // music stopped by then.
        Assert.Equal([(true, false)], seenAtCleanup);
        Assert.Equal(PromiseState.Rejected, chain.State);
    }

    [Fact]
    public void A_battle_that_ends_well_is_cleaned_up_once_and_nothing_is_handled()
    {
        var cleanups = 0;

        var chain = BattleManager.Guard<HomeDistrictView>(Promise.Resolved, () => cleanups++, Promise.Resolved);
        Stage.StepFor(1);

        Assert.Equal((PromiseState.Resolved, 1), (chain.State, cleanups));
        // The prefix is enough here, whatever message might follow it.
        Assert.DoesNotContain(Logged, line => line.StartsWith(Warning));
    }

    [Fact]
    public void The_error_stands_over_the_return_screen_without_the_location_and_the_clean_up_waits_for_it()
    {
        var error = Stage.Add(NotificationsLayout.Build()).Get<UserNotification>().maintenanceError;
        // The view must be registered before the chain fails, or there would be no screen to
        // return to under the error.
        Stage.Scenes.RegisterView<Home>(SceneOrder.District, () => new Node().With(new Home()));
        var location = new Yard();
        Stage.Add(BattleLocationLayout.Build(location, 7, "Yard", new Node()));
        Assert.True(location.CurrentlyActive);
        var cleanups = 0;

        var chain = BattleManager.Guard<Home>(
            () => Promise.Rejected(new InvalidOperationException("the playback broke")),
            () => cleanups++,
            () => BattleContext.HideIfShown(location)
        );
        Stage.StepFor(1);

        // After a second the error is up, the return screen is loaded and the location is hidden,
        // yet the chain is pending and nothing is cleaned up: it waits for the player's click.
        Assert.Equal(
            (true, true, false, 0, PromiseState.Pending),
            (
                error.Node.IsActiveInHierarchy,
                ViewUtility.IsActiveAndLoaded<Home>(),
                location.CurrentlyActive,
                cleanups,
                chain.State
            )
        );
        error.button.OnClick();
        Stage.StepFor(1);
        // The click lets the clean-up run once, and the chain then passes the failure on.
        Assert.Equal((1, PromiseState.Rejected), (cleanups, chain.State));
        // Input must not stay blocked after the chain has ended.
        Assert.True(App.IsInputEnabled);
    }

    private sealed class Home : AView;

    private sealed class Yard : ABattleLocationView;

    /// <summary>
    /// Does not end by itself, so IsRunning turns false just when something stops it.
    /// </summary>
    private static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.Frame;
        }
    }
}
