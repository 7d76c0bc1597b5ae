/*
 * Builds the node tree of the bundle details window and connects it to its components. Build makes
 * the character, weapon and resource parts, lays them over each other in one panel, and puts a
 * scrim behind it. The helpers return a part's node and hand out the component that fills it. All
 * texts and pictures that depend on a reward are left empty here and set later, when
 * BundleDetailsPopup.Show renders the tapped part.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using static Brask.Views.PaymentShop.ShopTileParts;

namespace Brask.Views.PaymentShop;

/// <summary>The window that shows a part of a bundle in full.</summary>
internal static class BundleDetailsLayout
{
    private const float Width = 1200;
    private const float Height = 700;

    /// <summary>
    /// Returns the whole window, inactive, and hands out the popup that opens it.
    /// </summary>
    public static UiNode Build(out BundleDetailsPopup popup)
    {
        var character = Character(out var characterDetails);
        var weapon = Weapon(out var weaponDetails);
        var resources = Ui.Column(
                Spacing.Large,
                Theme.SectionHeading(TextKey("paymentshop.bundle.contents")),
                Ui.Column(Spacing.Medium).Named("Entries").As(out var entries)
            )
            .Named("Resources")
            .Padding(Spacing.Huge, Spacing.Large);
        // Attached to the inner Entries column, not to the Resources node: its Render destroys all
        // children of its own node, which would otherwise take the heading along.
        var resourceDetails = entries.Attach(
            new BundleResourceDetails { entryTemplate = new Template<BundleResourceEntry>(Entry) }
        );
        var background = new Shape { CornerRadius = Theme.CornerRadius };
        GradientOf(Theme.RaisedColor).ApplyTo(background);
        // The three parts share the same space, which works because the popup has only one of them
        // active at a time. The close button is a sibling of theirs, so it stays whichever part is
        // shown.
        var panel = Ui.Stack(
                character,
                weapon,
                resources,
                Theme
                    .CloseButton(out var close)
                    .Named("CloseDetails")
                    .With(new BackKeyCloser { closeButton = close })
                    .At(Anchor.TopRight)
            )
            .Named("BundleDetailsPanel")
            .With(background)
            .Padding(Spacing.ExtraLarge)
            .Size(Width, Height)
            .At(Anchor.Center)
            .BlockPointers();
        var root = Ui.Node("BundleDetails", Theme.Scrim(out var outside), panel).Floating();
        // The popup sits on the root, so showing or hiding its node takes the scrim and the panel
        // together. resourcePanel is the outer column, so the heading disappears with the entries.
        popup = root.Attach(
            new BundleDetailsPopup
            {
                characterDetails = characterDetails,
                weaponDetails = weaponDetails,
                resourceDetails = resourceDetails,
                resourcePanel = resources,
                closeButton = close,
            }
        );
        // A tap outside is passed on as a click on the close button, so both ways of closing run
        // the callback that the popup sets on that button.
        outside.SetCallback(close.OnClick);
        // The window starts hidden; BundleDetailsPopup.Show activates the root after filling it.
        return root.Inactive();
    }

    /// <summary>
    /// Lays out the pictures on the left and name, class and level on the right. The picture area
    /// has a fixed width of 480, and the text column takes the rest.
    /// </summary>
    private static UiNode Character(out BundleCharacterDetails details) =>
        Ui.Row(
                Spacing.ExtraLarge,
                Ui.Stack(
                        Halo(560, Theme.AccentColor),
                        Ui.Picture(out var portrait).Fill(),
                        Theme.Well(Ui.Picture(out var face).Fill()).Size(190).At(Anchor.BottomRight)
                    )
                    .Width(480),
                Ui.Column(
                        Spacing.Large,
                        Theme.Display(out var name).TextAt(Anchor.Left),
                        Ui.Row(
                            Spacing.Medium,
                            Ui.Icon(out var classIcon, 72).Tinted(Theme.AccentColor),
                            Theme.Body(out var clazz).Grow()
                        ),
                        Theme.Heading(out var level).Tinted(Theme.AccentColor)
                    )
                    .Align(Anchor.Left)
                    .Grow()
            )
            .Named("Character")
            .With(
                new BundleCharacterDetails
                {
                    charName = name,
                    charClass = clazz,
                    classIcon = classIcon,
                    portrait = portrait,
                    fullPortrait = face,
                    level = level,
                },
                out details
            );

    /// <summary>
    /// Lays out the weapon's picture on the left and its name, quality, class and stats on the
    /// right.
    /// </summary>
    private static UiNode Weapon(out BundleWeaponDetails details)
    {
        // The halo and motes are handed out because their colours depend on the weapon's quality:
        // the halo goes into colorables and the motes into the colouring. The name, by contrast,
        // keeps the colour given here.
        var picture = WeaponPicture(out var halo, out var motes, out var weapon, 560, new(5, 3)).Width(560);
        return Ui.Row(
                Spacing.ExtraLarge,
                picture,
                Ui.Column(
                        Spacing.Medium,
                        Theme.Title(out var name).Outlined(),
                        Ui.Row(
                            Spacing.Small,
                            Theme.Subheading(out var quality),
                            Theme.Subheading("·").Tinted(Theme.MutedColor),
                            Ui.Icon(out var classIcon, 44).Tinted(Theme.MutedColor),
                            Theme.Subheading(out var clazz).Tinted(Theme.MutedColor)
                        ),
                        Theme.Divider(),
                        Theme.WeaponStats(out var stats)
                    )
                    .Align(Anchor.Left)
                    .Grow()
            )
            .Named("Weapon")
            .With(
                new BundleWeaponDetails
                {
                    weaponName = name,
                    quality = quality,
                    weaponClass = clazz,
                    classIcon = classIcon,
                    weaponIcon = weapon,
                    coloring = Coloring(motes),
                    colorables = [halo],
                    stats = stats,
                },
                out details
            );
    }

    /// <summary>
    /// Serves as the factory of the entry template, so it must make a new row with its own
    /// component on each call. The fixed widths of icon and amount, 64 and 280, let the texts of
    /// all rows start at the same place.
    /// </summary>
    private static UiNode Entry() =>
        Theme
            .ListRow(Ui.Icon(out var icon, 64), Theme.Title(out var amount).Width(280), Theme.Body(out var text).Grow())
            .Named("BundleResourceEntry")
            .With(
                new BundleResourceEntry
                {
                    resourceIcon = icon,
                    resourceAmount = amount,
                    resourceText = text,
                }
            );
}
