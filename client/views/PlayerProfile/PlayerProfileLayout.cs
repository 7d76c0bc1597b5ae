using Brask.Shared;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ProfilePage.PlayerProfiles;

namespace Brask.Views.PlayerProfile;

internal static class PlayerProfileLayout
{
    public static Node Build()
    {
        var stage = ProfileLayout.Stage(
            out var avatar,
            out var bikeContainer,
            out var controls,
            out var logo,
            out var logoUi,
            out var logoButton
        );
        var statistics = ProfileLayout
            .Statistics(out var profileContent)
            .Width(ProfileLayout.StatisticsWidth)
            .Dock(Side.Right, ProfileLayout.StatisticsWidth)
            .Inset(top: Theme.HeaderHeight, right: Spacing.Margin, bottom: Spacing.Margin);
        var canvas = Ui.Canvas(
            nameof(PlayerProfileView),
            controls.Inset(right: ProfileLayout.StatisticsWidth + Spacing.Margin),
            logo,
            statistics,
            TopBarLayout.Build(out var topBar, TopBarParts.Navigation)
        );
        var header = ProfileLayout.Header(topBar, avatar, bikeContainer, logoUi, logoButton);
        var controller = new PlayerProfileController
        {
            topBar = topBar,
            generalPlayerProfileContent = header,
            profileContent = profileContent,
        };
        canvas.With(header, controller);
        return new Node(nameof(PlayerProfileView))
            .With(new PlayerProfileView { controller = controller })
            .Containing(stage, canvas);
    }
}
