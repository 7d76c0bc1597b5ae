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
        screen.OnBundleLoaderUpdateStart(new(hats));
        Stage.StepFor(1);
        Assert.Equal(crept, bar.Value);

        screen.OnBundleLoaderUpdateEnd(new(hats, 10));
        Stage.StepFor(1);
        Assert.True(bar.Value > crept);

        Stage.StepFor(30);
        Assert.Equal(0.99f, bar.Value, 1e-6f);
    }
}
