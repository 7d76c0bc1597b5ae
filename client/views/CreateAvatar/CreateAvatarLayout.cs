/*
 * Builds the avatar creation screen: the avatar with a parked bike, and a canvas with the title
 * and a panel on the right. The panel stacks the gender page, the attribute page and one row of
 * buttons, of which CreateAvatarController shows the part that belongs to the current step. Each
 * control is handed out through an out variable while the tree is built, and all of them are given
 * to the controller at the end.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Avatar;
using AppearanceSlot = Generated.Quarrin.Game.AppearanceSlot;
using Gender = Generated.Quarrin.Game.Gender;

namespace Brask.Views.CreateAvatar;

internal static class CreateAvatarLayout
{
    /// <summary>
    /// Used both as the panel's width and as the right inset of the avatar's controls, so that the
    /// controls end where a strip of this width begins.
    /// </summary>
    private const float PanelWidth = 720;

    public static Node Build()
    {
        var genderPage = Theme.Panel(
            "GenderPage",
            Ui.Column(
                    Spacing.Large,
                    Ui.Aspect(2, Ui.Image(KeyArt.Logo)).Height(260),
                    Theme.Body(TextKey("creation.welcome")).Centered(),
                    Theme.SectionHeading(TextKey("creation.gender.title")),
                    Ui.Row(
                        Spacing.ExtraLarge,
                        GenderCard(out var male, "creation.gender.male", Icons.Male, Theme.PrimaryColor),
                        GenderCard(out var female, "creation.gender.female", Icons.Female, Theme.DangerColor)
                    )
                )
                .Align(Anchor.Center)
        );

        // The colour names are looked up in Colors.MappedAvatarItemColors, so each needs an entry
        // there. The controller first marks "average" and "black", which must stay among the
        // swatches for a mark to be seen.
        var attributePage = Theme.Panel(
            "AttributePage",
            Ui.Column(
                    Spacing.Medium,
                    Theme.SectionHeading(TextKey("creation.look")),
                    SelectorLayout.Attribute(out var head, AppearanceSlot.Head, "creation.head"),
                    SelectorLayout.Attribute(out var body, AppearanceSlot.Body, "creation.body"),
                    SelectorLayout.Swatches(out var skins, "creation.skincolor", "light", "average", "medium", "dark"),
                    SelectorLayout.Attribute(out var hair, AppearanceSlot.Hair, "creation.hair"),
                    SelectorLayout.Swatches(
                        out var dyes,
                        "creation.haircolor",
                        "black",
                        "brown",
                        "red",
                        "blond",
                        "grey"
                    ),
                    SelectorLayout.Outfit(out var outfit)
                )
                .Align(Anchor.Center)
        );

        // The row serves both pages: next belongs to the gender page, randomize and save to the
        // attribute page. Each grows, so those on show fill the width.
        var buttons = Theme.ButtonRow(
            Theme.SecondaryButton(out var randomize, TextKey("creation.random"), Icons.Dice).Grow(),
            Theme.ConfirmButton(out var save, TextKey("creation.save"), Icons.Check).Grow(),
            Theme.PrimaryButton(out var next, TextKey("creation.next")).Grow()
        );

        var avatar = AvatarLayout.Build(out var avatarController, out var controls);
        var bike = new Node("ParkedBike").Placed(new(-0.5f, 0, 1.35f), new(0, -104, 0)).With(new ParkedBike());
        // The attribute page starts inactive, so the two pages are not stacked on each other
        // before the controller first chooses one.
        var canvas = Ui.Canvas(
            "Interface",
            controls.Inset(right: PanelWidth),
            Theme.Title(TextKey("creation.title")).Outlined().At(Anchor.TopLeft, Spacing.ExtraLarge, -Spacing.Medium),
            Ui.Column(Spacing.Large, genderPage.PoppingUp(), attributePage.PoppingUp().Inactive(), buttons)
                .Width(PanelWidth)
                .At(Anchor.Right, -Spacing.ExtraLarge, 0)
        );

        // Must follow the building of both pages, the buttons and the avatar, which assign the
        // variables used here.
        canvas.With(
            new CreateAvatarController
            {
                male = male,
                female = female,
                genderContainer = genderPage,
                attributeContainer = attributePage,
                headAttributeButton = head,
                bodyAttributeButton = body,
                hairAttributeButton = hair,
                skinColorButtons = skins,
                hairColorButtons = dyes,
                shirtButton = outfit,
                selectorDefs = [.. SelectorDefs(Gender.Male, Icons.Male), .. SelectorDefs(Gender.Female, Icons.Female)],
                avatarController = avatarController,
                randomize = randomize,
                save = save,
                genderNext = next,
            }
        );
        // The bike is a child of the avatar's node and so shares its transform, while the canvas
        // stands beside it.
        return new Node().With(new CreateAvatarView()).Containing(avatar.Containing(bike), canvas);
    }

    /// <summary>
    /// Only the body icon differs between genders. The slots have to match those of the three
    /// attribute rows, as the controller finds each row by its slot.
    /// </summary>
    private static AvatarController.ItemSelectorDef[] SelectorDefs(Gender gender, Sprite bodyIcon) =>
        [
            new(Icons.Head, gender, AppearanceSlot.Head),
            new(bodyIcon, gender, AppearanceSlot.Body),
            new(Icons.Hair, gender, AppearanceSlot.Hair),
        ];

    /// <summary>
    /// No colour is passed to Selectable, so the selection carries the default one. The controller
    /// ignores it for these cards and marks them with true or false. The mark's corner radius is
    /// slightly larger than the theme's.
    /// </summary>
    private static UiNode GenderCard(out SelectionButton selection, string captionKey, Sprite icon, Color color) =>
        Theme
            .Card(
                Ui.Column(
                        Spacing.Medium,
                        Theme.Medallion(icon, color, 160),
                        Theme.Heading(TextKey(captionKey)).Centered()
                    )
                    .Align(Anchor.Center)
            )
            .Height(288)
            .Grow()
            .Selectable(out selection, Theme.CornerRadius + Spacing.Tiny);
}
