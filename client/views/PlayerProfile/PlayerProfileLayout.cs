/*
 * Builds the node tree of the profile page and joins its parts: the controller sits on the canvas,
 * and the view on the root refers to it.
 */
using Brask.Shared.ProfilePage.PlayerProfiles;

namespace Brask.Views.PlayerProfile;

internal static class PlayerProfileLayout
{
    public static Node Build()
    {
        // Assigned inside the lambda, which Page must have run before it returns, as the
        // controller reads it right after.
        ProfileContent? profileContent = null;
        var stage = ProfileLayout.Page(
            nameof(PlayerProfileView),
            ProfileLayout.StatisticsWidth,
            _ => ProfileLayout.Statistics(out profileContent),
            out var canvas,
            out var header
        );
        var controller = new PlayerProfileController
        {
            topBar = header.topBar,
            generalPlayerProfileContent = header,
            profileContent = profileContent!,
        };
        canvas.With(controller);
        return new Node(nameof(PlayerProfileView))
            .With(new PlayerProfileView { controller = controller })
            .Containing(stage, canvas);
    }
}
