/*
 * Builds the store front's side panel and wires its parts to a StoreFrontController. The
 * controller is made after the panel, whose out variables fill its required fields.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Buildings;

namespace Brask.Views.StoreFront;

internal static class StoreFrontLayout
{
    public static Node Build()
    {
        // The title is left at its default because the controller writes the building's name into
        // that label.
        var panel = Theme.SidePanel(
            out var name,
            out var close,
            default,
            BuildingPictureLayout.Build(out var preview, out var icon, 88).Grow(),
            Theme.Body(out var description).Centered(),
            Theme.PrimaryButton(out var enter, TextKey("storefront.enter"), Icons.Shop).Named("EnterButton")
        );
        var controller = new StoreFrontController
        {
            enterButton = enter,
            storeIcon = icon,
            previewImage = preview,
            buildingName = name,
            description = description,
            closeButton = close,
        };
        // The view needs the animator that SideScreen gives out, so it is made last.
        return Theme
            .SideScreen(out var animator, panel)
            .With(controller, new StoreFrontView { controller = controller, viewAnimator = animator });
    }
}
