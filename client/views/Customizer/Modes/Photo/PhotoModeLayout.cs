using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Views.Customizer.Modes.Photo;

/// <summary>
/// The backdrop arrows and the button that clears the screen; once it is clear, the bike's title and the game's logo
/// frame the picture, and one small button brings the interface back.
/// </summary>
internal static class PhotoModeLayout
{
    private const float LogoHeight = 150;

    public static UiNode Build(out Parts parts)
    {
        var buttons = Ui.Row(
                Spacing.Large,
                Theme.IconButton(out var previous, Icons.ArrowLeft).Named("PreviousSetting"),
                Theme.SecondaryButton(out var hide, TextKey("customizer.photo.hideui"), Icons.Eye).Named("HideUi"),
                Theme.IconButton(out var next, Icons.ArrowRight).Named("NextSetting")
            )
            .Named("PhotoButtons")
            .At(Anchor.Bottom, 0, Spacing.Margin);
        var show = Theme
            .IconButton(out var showButton, Icons.Eye)
            .Named("ShowUi")
            // With the interface hidden, the back key brings it back, as the button does.
            .With(new BackKeyCloser { closeButton = showButton })
            .At(Anchor.BottomRight, -Spacing.Margin, Spacing.Margin)
            .Inactive();
        var title = Theme.Display(out var playerName).Named("BikeTitle").At(Anchor.Bottom, 0, Spacing.Huge).Inactive();
        var logo = Ui.Aspect(2, Ui.Image(KeyArt.Logo))
            .Named("Logo")
            .Size(2 * LogoHeight, LogoHeight)
            .At(Anchor.TopLeft, Spacing.Margin, -Spacing.Margin)
            .Inactive();
        parts = new Parts(buttons, show, showButton, title, playerName, logo, previous, next, hide);
        return Ui.Node("PhotoMode", buttons, show, title, logo);
    }

    public sealed record Parts(
        UiNode Buttons,
        UiNode Show,
        ModularButton ShowButton,
        UiNode Title,
        Label PlayerName,
        UiNode Logo,
        ModularButton Previous,
        ModularButton Next,
        ModularButton Hide
    );
}
