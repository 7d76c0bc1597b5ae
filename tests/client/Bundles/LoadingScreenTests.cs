/*
 * Tests the loading screen's creeping bar, its fade and the release of its wordmark texture. Each
 * test puts the notifications layout on the stage, then the loading screen, and moves time on by
 * stepping the stage. FadeOut starts a fade that ends with the root inactive, and setting the root
 * active again undoes it.
 */
using Brask.Client.Tests.Framework;
using Brask.Core.Notifications;
using Brask.Core.ViewManagement;
using Generated.Quarrin.Services.Bundle;

namespace Brask.Client.Tests.Bundles;

public sealed class LoadingScreenTests : FrameworkTest
{
    [Fact]
    public void TheBarCreepsOnExceptWhileABundleDownloadsRetriesIncluded()
    {
        Stage.Add(NotificationsLayout.Build());
        Stage.Add(LoadingScreenLayout.Build(out var screen));
        var bar = screen.progressBar;
        var hats = new BundleManifest { Name = "hats" };

        Stage.StepFor(1);
        var crept = bar.Value;
        Assert.InRange(crept, 0.3f, 0.5f);

        screen.OnBundleLoaderUpdateStart(new(hats));
        // A second start for the same bundle stands for a retry. The single end below must set the
        // bar creeping again, so starts may not simply be counted.
        screen.OnBundleLoaderUpdateStart(new(hats));
        Stage.StepFor(1);
        Assert.Equal(crept, bar.Value);

        screen.OnBundleLoaderUpdateEnd(new(hats, 10));
        Stage.StepFor(1);
        Assert.True(bar.Value > crept);

        Stage.StepFor(30);
        // Left alone, the bar stops at 0.99 and never fills up by itself.
        Assert.Equal(0.99f, bar.Value, 1e-6f);
    }

    [Fact]
    public void WhatTheFadeUncoversTakesTapsAtOnceAndTheNextShowingCoversItAgain()
    {
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Stage.Add(NotificationsLayout.Build());
        Stage.Add(Ui.Canvas("Beneath", Ui.Box(Color.White).Named("Button").Floating()));
        var root = Stage.Add(LoadingScreenLayout.Build(out var screen));
        // True only if the topmost hit at mid-screen belongs to the loading screen; hitting
        // nothing counts as uncovered.
        bool Covers() => PointerRouter.Current.HitAt(middle)?.Node.IsWithin(root) == true;

        Stage.StepFor(0.1f);
        Assert.True(Covers());

        screen.FadeOut();
        Stage.Step(0.1f);
        // The screen is still more than half opaque here, yet taps must already reach the button
        // beneath.
        Assert.InRange(screen.canvasGroup.Alpha, 0.5f, 0.99f);
        Assert.False(Covers());
        Assert.Equal("Button", PointerRouter.Current.HitAt(middle)?.Node.Name);

        Stage.StepFor(1);
        Assert.False(root.IsActive);

        root.SetActive(true);
        Stage.Step(0.1f);
        Assert.Equal(1, screen.canvasGroup.Alpha);
        Assert.True(Covers());
    }

    [Fact]
    public void OnceHiddenItLetsGoOfItsWordmarkUnlessAnotherScreenShowsIt()
    {
        var painted = 0;
        // The painter runs again only when the texture is read after being let go, so the count
        // shows how often it was released.
        var wordmark = Sprite.Painted(64, 64, _ => painted++);
        Stage.Add(NotificationsLayout.Build());
        var root = LoadingScreenLayout.Build(out var screen);
        screen.wordmark.Sprite = wordmark;
        Stage.Add(root);
        void Read() => wordmark.Texture.GetPixel(0, 0);

        Read();
        screen.FadeOut();
        Stage.StepFor(1);
        Assert.False(root.IsActive);
        Read();
        Assert.Equal(2, painted);

        // Shown again, it shows it again; a load that ends unseen lets it go again.
        root.SetActive(true);
        Stage.Step(0.1f);
        Assert.Same(wordmark, screen.wordmark.Sprite);
        // Asked while the wordmark is on show, this must release nothing, so the count stays at 2.
        screen.LetGoOfWordmark();
        Read();
        Assert.Equal(2, painted);
        screen.FadeOut();
        Stage.StepFor(1);
        Read();
        // The read after the fade repaints it (3). Letting go while hidden drops it once more, so
        // the next read makes 4.
        screen.LetGoOfWordmark();
        Read();
        Assert.Equal(4, painted);

        // Another screen that shows it keeps it.
        Stage.Add(Ui.Canvas("Other", Ui.Image(wordmark)));
        screen.LetGoOfWordmark();
        Read();
        Assert.Equal(4, painted);
    }
}
