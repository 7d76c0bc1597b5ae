/*
 * Runs the app's input lock, back key and screen changes on a simulated stage. The base class puts
 * the App and the back button listener there; the tests register callbacks or scenes, move time on
 * with Stage.StepFor and look at the state in between. The one-second clips of Second set the
 * moments at which its test looks.
 */
using Brask.Core.Notifications;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;

namespace Brask.Client.Tests.Framework;

public class AppTests : FrameworkTest
{
    [Fact]
    public void Input_locks_are_counted_and_a_surplus_release_does_no_lasting_harm()
    {
        // The count must stay at 0 when this release throws: two locks and one release then leave
        // 1, and input is still off. At -1, the same calls would end at 0 and free it too early.
        Assert.Throws<InvalidOperationException>(() => App.SetInputActive(true));
        App.SetInputActive(false);
        App.SetInputActive(false);
        App.SetInputActive(true);
        Assert.False(PointerRouter.Current.Enabled);

        App.SetInputActive(true);
        Assert.True(PointerRouter.Current.Enabled);
    }

    [Theory]
    [InlineData(true, false, "dialog")]
    [InlineData(false, false, "quit")]
    [InlineData(true, true, "")]
    public void The_back_key_goes_to_the_highest_context_that_wants_it(bool hasDialog, bool isLocked, string expected)
    {
        // Both callbacks append, so a key that reached both would show as two words. The quit
        // context wants the key in every row, so only its lower rank keeps it silent while a
        // dialog is up.
        var called = "";
        AndroidBackButtonListener.SetContextCallback(
            AndroidBackButtonContext.NotificationHide,
            () => hasDialog,
            () => called += "dialog"
        );
        AndroidBackButtonListener.SetContextCallback(
            AndroidBackButtonContext.HomeDistrictQuit,
            () => true,
            () => called += "quit"
        );
        if (isLocked)
        {
            App.SetInputActive(false);
        }

        Input.PostKeyStroke(Key.Escape);
        Stage.StepFor(0.1f);

        Assert.Equal(expected, called);
    }

    [Fact]
    public void Going_back_shows_the_previous_screen_before_hiding_this_one()
    {
        Stage.Scenes.RegisterView<First>(SceneOrder.FullScreen, () => new Node().With(new First()));
        Stage.Scenes.RegisterView<Second>(SceneOrder.FullScreen, Second.Build);
        ViewUtility.WithReturn(() => ViewUtility.Show<First>(), "first");
        ViewUtility.Show<Second>(_ => throw new FormatException());
        // Half of the one-second show clip has run, so input is still locked. The callback's
        // exception is logged but does not keep Second from showing.
        Stage.StepFor(0.5f);
        Assert.False(App.IsInputEnabled);
        Stage.StepFor(1);
        Assert.Contains("beforeShow for Second failed", Assert.Single(Logged));

        var back = ViewUtility.ShowPreviousView<Second>();
        // The hide clip lasts a second too: at 0.5 First is already up while Second still plays,
        // and at 1.5 Second is gone.
        Stage.StepFor(0.5f);
        Assert.True(ViewUtility.IsActiveAndLoaded<First>() && ViewUtility.IsActiveAndLoaded<Second>());
        Stage.StepFor(1);

        Assert.Equal(
            (PromiseState.Resolved, false, true),
            (back.State, ViewUtility.IsActiveAndLoaded<Second>(), App.IsInputEnabled)
        );
    }

    [Fact]
    public void A_screen_change_that_fails_leaves_input_free()
    {
        Stage.Scenes.RegisterView<First>(SceneOrder.FullScreen, () => throw new FormatException());

        var (show, hide) = (ViewUtility.Show<First>(), ViewUtility.Hide<Second>());
        Stage.StepFor(0.1f);

        Assert.Equal("Scene not found (First)", show.Failure?.Message);
        Assert.Equal("DoHide() on Second when not loaded", hide.Failure?.Message);
        Assert.True(App.IsInputEnabled);
    }

    [Fact]
    public void A_screen_built_ahead_behind_the_loading_screen_takes_that_screen_away_when_it_is_shown()
    {
        Stage.Add(NotificationsLayout.Build());
        var loading = LoadingScreenLayout.Build(out var screen);
        Stage.Add(new Node().With(new SceneLoader { loadingScreen = screen }).Containing(loading));
        Stage.Scenes.RegisterView<First>(SceneOrder.FullScreen, () => new Node().With(new First()));
        // Loading the scene directly builds it without showing it, so the loading screen stays up
        // until Show.
        Stage.Scenes.Load(nameof(First));
        Stage.StepFor(1);
        Assert.NotNull(Stage.Scenes.Find(nameof(First)));
        Assert.True(loading.IsActiveInHierarchy);

        ViewUtility.Show<First>().Done();
        Stage.StepFor(1);

        Assert.True(ViewUtility.IsActiveAndLoaded<First>());
        Assert.False(loading.IsActiveInHierarchy);
        Assert.True(App.IsInputEnabled);
    }

    private sealed class First : AView;

    private sealed class Second : AView
    {
        public static Node Build()
        {
            var clips = new SimpleAnimation(
                new(ShowClip, Clip.Once(ShowClip, 1)),
                new(HideClip, Clip.Once(HideClip, 1))
            );
            return new Node().With(clips, new Second { viewAnimator = clips });
        }
    }
}
