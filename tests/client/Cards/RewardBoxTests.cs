/*
 * Drives a shaking reward box and a reward display through claims, taps, Escape strokes and
 * stepped time. The display cases start the routine from Show on a canvas and watch whether it
 * still runs, and where claiming matters they count calls of the claim callback. Input locks link
 * the two halves: a box's claim must leave the lock as it found it, and a display holds its claim
 * back while input is locked.
 */
using Brask.Core.Notifications;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.Rewards;

namespace Brask.Client.Tests.Cards;

public sealed class RewardBoxTests : CardTest
{
    [Fact]
    public void ABoxShakesInOneLoopAndComesToRest()
    {
        var node = ShakingRewardBoxLayout.Build(out var box);
        box.SetClaimable(true);
        Show(node);
        // A second call while the box already shakes must not start another loop, since a leftover
        // one would keep turning the button after SetClaimable(false).
        box.SetClaimable(true);
        Stage.StepFor(1.65f);
        Assert.NotEqual(Quaternion.Identity, box.button.Node.LocalRotation);

        box.SetClaimable(false);
        Stage.StepFor(0.2f);
        Assert.Equal(
            (Quaternion.Identity, Vector3.One, false),
            (box.button.Node.LocalRotation, box.boxImage.Node.LocalScale, box.button.IsEnabled)
        );
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARefusedClaimOrAViewThatFailsLeavesInputAsLockedAsItWas(bool isGranted, bool keepsBox)
    {
        // No screens are registered here, so the reward view of a granted claim cannot open.
        Stage.Add(NotificationsLayout.Build());
        Show(ShakingRewardBoxLayout.Build(out var box));
        // Input is locked before the claim, so the check for false below shows that neither
        // outcome has switched it on.
        App.SetInputActive(false);

        var claim = box.ClaimAndShowRewardView<AbsentView>(() =>
            isGranted
                ? Promise.Resolved(new RewardWrapper([new CoinReward(5)]))
                : Promise.Rejected<RewardWrapper>(new TimeoutException())
        );
        Stage.StepFor(2);
        Assert.Equal(
            (PromiseState.Rejected, keepsBox, false),
            (claim.State, box.boxImage.IsRunning, App.IsInputEnabled)
        );

        // One unlock is enough to enable input again, so the claim has left no further lock
        // behind.
        App.SetInputActive(true);
        Assert.True(App.IsInputEnabled);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheDisplayIsClaimedOrLeftOnlyAfterItsFireworks(bool taps, int expectedClaims)
    {
        var claims = 0;
        Show(RewardDisplayLayout.Build(out var display));
        var showing = Sheet.Get<Canvas>().StartRoutine(display.Show(() => Promise.Resolved(claims++), "Title", "Text"));
        void Act(float thenWait)
        {
            if (taps)
            {
                Tap(display.RewardBoxTx);
            }
            else
            {
                Input.Post(InputEvent.KeyDown(Key.Escape));
                Input.Post(InputEvent.KeyUp(Key.Escape));
            }

            Stage.StepFor(thenWait);
        }

        // At 0.2 s the first act comes too early and is ignored: five seconds later nothing is
        // claimed and the display still runs. The second act ends it, with one claim for a tap and
        // none for Escape.
        Stage.StepFor(0.2f);
        Act(thenWait: 5);
        Assert.Equal((0, true), (claims, showing.IsRunning));

        Act(thenWait: 2);
        Assert.Equal((expectedClaims, false, true), (claims, showing.IsRunning, App.IsInputEnabled));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AClaimWaitsOutAScreenChangeThatBeganDuringItsBurstAndIsDroppedWithItsScreen(
        bool screenGoes,
        int expectedClaims
    )
    {
        var claims = 0;
        var screen = Ui.Canvas("Screen", RewardDisplayLayout.Build(out var display));
        Show(screen);
        var showing = screen
            .Get<Canvas>()
            .StartRoutine(display.Show(() => Promise.Resolved(claims++), "Title", "Text"));
        Stage.StepFor(5);
        Tap(display.RewardBoxTx);
        Stage.StepFor(0.2f);

        // A way out of the screen, tapped while the box bursts, locks input for as long as the screen takes to go.
        App.SetInputActive(false);
        Stage.StepFor(5);
        Assert.Equal((0, true), (claims, showing.IsRunning));
        if (screenGoes)
        {
            // Switching the screen off ends the routine on its canvas, so the unlock that follows
            // finds no claim left to make.
            screen.SetActive(false);
        }
        App.SetInputActive(true);
        Stage.StepFor(2);

        Assert.Equal((expectedClaims, false), (claims, showing.IsRunning));
    }

    [Fact]
    public void AMessageOverTheDisplayGivesTheBackKeyBackWhenItCloses()
    {
        Stage.Add(NotificationsLayout.Build());
        Show(RewardDisplayLayout.Build(out var display));
        var showing = Sheet.Get<Canvas>().StartRoutine(display.Show(Promise.Resolved, "Title", "Text"));
        Stage.StepFor(5);
        var panel = UserNotification.ShowGroupFeedback("Promoted", "");
        Stage.StepFor(1.1f);

        Input.PostKeyStroke(Key.Escape);
        Stage.StepFor(0.1f);
        // Read between the two strokes: the first Escape may close only the panel, and the second
        // must then reach the display.
        var onlyThePanelClosed = !panel.IsPending && showing.IsRunning;
        Input.PostKeyStroke(Key.Escape);
        Stage.StepFor(0.1f);

        Assert.True(onlyThePanelClosed && !showing.IsRunning);
    }

    private sealed class AbsentView : AView;
}
