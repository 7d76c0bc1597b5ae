using Brask.Core.Notifications;

namespace Brask.Client.Tests.Framework;

public class StartUpTests : FrameworkTest
{
    [Fact]
    public void A_start_up_that_fails_tells_the_player_and_quits_once_they_have_read_it()
    {
        // No stand-in for the ad SDK is on this stage, so the first step of the chain throws.
        var error = Stage.Add(NotificationsLayout.Build()).Get<UserNotification>().maintenanceError;
        Stage.Add(new Node().With(new Bootstrap.Bootstrap()));
        Stage.StepFor(1);

        Assert.Contains(Logged, line => line.Contains("Bootstrap failed w/", StringComparison.Ordinal));
        Assert.True(error.Node.IsActiveInHierarchy);
        Assert.False(Stage.HasQuit);

        error.button.OnClick();
        Stage.StepFor(1);
        Assert.True(Stage.HasQuit);
    }
}
