/*
 * Tests the guard that decides whether a free refresh may be sent and under which origin. It
 * remembers the due time of a refusal: for that time it blocks sending while the dialog is open,
 * and afterwards lets it through as a System request.
 */
using Brask.Core.Services.Gateway;
using Brask.Views.HuntMap;

namespace Brask.Client.Tests.Campaign;

public class FreeRefreshGuardTests
{
    private static readonly DateTime Due = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_refused_refresh_is_reported_once_and_not_sent_while_its_dialog_is_open()
    {
        var guard = new FreeRefreshGuard();
        Assert.True(guard.MaySend(Due, isDialogOpen: true));
        Assert.Equal(RequestOrigin.User, guard.OriginFor(Due));

        guard.Refused(Due);
        Assert.False(guard.MaySend(Due, isDialogOpen: true));
        Assert.True(guard.MaySend(Due, isDialogOpen: false));
        Assert.Equal(RequestOrigin.System, guard.OriginFor(Due));
    }

    [Fact]
    public void New_battles_are_asked_for_as_usual()
    {
        var guard = new FreeRefreshGuard();
        guard.Refused(Due);
        // A different due time is not covered by the refusal, so it may be sent with the dialog
        // open, again as a User request.
        var next = Due.AddMinutes(10);
        Assert.True(guard.MaySend(next, isDialogOpen: true));
        Assert.Equal(RequestOrigin.User, guard.OriginFor(next));
    }
}
