/*
 * Builds the node trees for three trait views and attaches the components that drive them, handing
 * over the controls they need through out variables. Strip makes the row of icons with its unlock
 * effect, Overview the list of traits, and Editor one selector per editable kind with a buy
 * button. Overview and Editor share Row for a single trait. Editor has to be built before
 * Overview, because the overview's button activates the editor component it is given.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Views.CharPage.Traits;

/// <summary>The trait strip on the page, the overview in the side panel, and the avatar's trait editor.</summary>
internal static class TraitsLayout
{
    /// <summary>No character has more traits than this.</summary>
    public const int MaxTraits = 4;

    /// <summary>
    /// Side of a strip icon; the strip's height and the particle sizes derive from it and follow
    /// when it changes.
    /// </summary>
    private const float IconSize = 72;
    private const float RowIconSize = 88;

    /// <summary>
    /// The editor gets one selector per entry, in this order.
    /// </summary>
    private static readonly CharacterWire.TraitKind[] EditableKinds =
    [
        CharacterWire.TraitKind.Stat,
        CharacterWire.TraitKind.Against,
        CharacterWire.TraitKind.Mode,
        CharacterWire.TraitKind.Team,
    ];

    public static UiNode Strip(out TraitPanelController strip, SidePanelController sidePanel, Label rarityText)
    {
        // ToArray builds the slots once. Left lazy, the two later passes over them would each call
        // Slot again, and the controller would hold components of icons that are not in the row.
        var slots = Enumerable.Range(0, MaxTraits).Select(index => Slot(index)).ToArray();
        var info = Ui.Icon(Icons.Info, 28)
            .Named("TraitInfo")
            .Floating()
            .Size(28)
            .At(Anchor.TopRight, 6, 6)
            .Tinted(Theme.AccentColor)
            .As(out var infoRect);
        var sparks = new UiParticles(ParticlePresets.Sparks(24)) { Scale = IconSize * 2 };
        // The box is as large as an icon, 72, while the sparks are drawn at 144 and centred, so
        // they reach 36 past it on each side. The box is what UnlockTrait moves onto a slot.
        var particles = Ui.Node("UnlockParticles", Ui.Draw(sparks).Size(IconSize * 2).At(Anchor.Center))
            .Floating()
            .Size(IconSize)
            .At(Anchor.Left)
            .As(out var particleParent);
        var row = Ui.Row(Spacing.Small, [.. slots.Select(slot => slot.Node)]).Named("TraitIcons");
        var button = Theme
            .RaisedButton(out var toggle, Theme.PrimaryColor, Ui.Row(Spacing.Small, row).Padding(Spacing.Small))
            .Named("TraitsButton")
            .Containing(info, particles)
            .At(Anchor.Left);
        // The transitions are attached first because the controller takes them from the out
        // variable of that call.
        return Ui.Node("TraitStrip", button)
            .Height(IconSize + 2 * Spacing.Small)
            .With(
                new TraitsTransitions
                {
                    particleParent = particleParent,
                    particleSystems = [sparks],
                    shinyMaterial = new TwoColorTint { Foreground = Color.White, Background = Colors.StandardYellow },
                },
                out var transitions
            )
            .With(
                new TraitPanelController
                {
                    traitSidePanelButton = toggle,
                    sidePanelController = sidePanel,
                    charRarityTexts = [rarityText],
                    shinyTraits = [.. slots.Select(slot => slot.Trait)],
                    infoImageRtx = infoRect,
                    transitions = transitions,
                },
                out strip
            );

        (UiNode Node, TraitWithShiny Trait) Slot(int index)
        {
            // Names count from 1, so index 0 becomes Trait1. The shine's 0.8 seconds also set how
            // long UnlockTrait waits before it switches the shine off.
            var node = Ui.Icon(out var image, IconSize)
                .Named($"Trait{index + 1}")
                .With(new Shine { Duration = 0.8f }, out var shine)
                .With(
                    new TraitWithShiny
                    {
                        traitImage = image,
                        shiny = shine,
                        monochromeMaterial = new Greyscale(),
                    },
                    out var trait
                );
            return (node, trait);
        }
    }

    public static UiNode Overview(out TraitOverview overview, SetTraitsDisplay editor)
    {
        // The discard needs its type, since a bare _ would mean the lambda's int parameter. The
        // component is fetched with Get afterwards, and ToArray makes sure that it comes from the
        // same rows that go into the column.
        var rows = Enumerable.Range(0, MaxTraits).Select(_ => Row(out TraitDisplay _)).ToArray();
        return Ui.Column(
                Spacing.Medium,
                [
                    Theme.SectionHeading(TextKey("charpage.traits.title")),
                    .. rows,
                    Ui.Spacer(),
                    Theme.PrimaryButton(out var setTraits, TextKey("charpage.traits.change"), Icons.Edit),
                ]
            )
            .Named("TraitOverview")
            .With(
                new TraitOverview
                {
                    traitDisplays = [.. rows.Select(row => row.Get<TraitDisplay>())],
                    setTraitsDisplay = editor,
                    setTraitsButton = setTraits,
                },
                out overview
            );
    }

    public static UiNode Editor(
        out SetTraitsDisplay editor,
        SidePanelController sidePanel,
        TopBar topBar,
        CoinDisplay coins
    )
    {
        // An array, since the selectors are read twice: as children of the column and for their
        // TraitWithButtons.
        var selectors = EditableKinds.Select(Selector).ToArray();
        var buy = Theme
            .Button(out var buyButton, Colors.PaymentMid, TextKey("charpage.traits.buy"), Icons.Check)
            .WithCost(out var price, Icons.Coin)
            .Named("BuyTraits");
        // Starts inactive; the button in the overview turns it on.
        return Theme
            .Panel(
                "TraitEditor",
                Ui.Column(
                    Spacing.Medium,
                    [
                        Theme.Heading(TextKey("charpage.traits.edit")),
                        Theme.Note(out var description).Wrapping(),
                        .. selectors,
                        Ui.Spacer(),
                        Theme.ButtonRow(buy),
                    ]
                )
            )
            .Inactive()
            .With(
                new SetTraitsDisplay
                {
                    traitButtons = [.. selectors.Select(selector => selector.Get<TraitWithButtons>())],
                    description = description,
                    sidePanelController = sidePanel,
                    topBar = topBar,
                    coinDisplay = coins,
                    buyButton = buyButton,
                    costsText = price,
                },
                out editor
            );
    }

    /// <summary>
    /// Hands the component back through the out parameter and also attaches it to the node, so
    /// Selector can wire it directly while Overview finds it with Get.
    /// </summary>
    private static UiNode Row(out TraitDisplay display) =>
        Theme
            .ListRow(
                Ui.Icon(out var icon, RowIconSize),
                Ui.Column(
                        Spacing.Tiny,
                        Ui.Row(
                            Spacing.Medium,
                            Theme.Subheading(out var name).Ellipsis().Grow(),
                            Theme.Subheading(out var level).FontSize(Theme.NoteSize)
                        ),
                        Theme.Note(out var text).Wrapping()
                    )
                    .Grow()
            )
            .Named("TraitRow")
            .With(
                new TraitDisplay
                {
                    icon = icon,
                    levelText = level,
                    traitFlagText = name,
                    descriptionText = text,
                    monochromeMaterial = new Greyscale(),
                },
                out display
            );

    /// <summary>
    /// The fields are wired crosswise: buttonLeft gets the Next button on the right, and since
    /// TraitWithButtons steps +1 from buttonLeft, Next moves forward and Previous back. Swapping
    /// only one of the two places would reverse the direction.
    /// </summary>
    private static UiNode Selector(CharacterWire.TraitKind kind) =>
        Ui.Row(
                Spacing.Medium,
                Theme.GlyphButton(out var left, Icons.Back).Named($"Previous{kind}"),
                Row(out var display).Grow(),
                Theme.GlyphButton(out var right, Icons.Next).Named($"Next{kind}")
            )
            .Named($"{kind}Selector")
            .With(
                new TraitWithButtons
                {
                    buttonLeft = right,
                    buttonRight = left,
                    traitDisplay = display,
                    kind = kind,
                }
            );
}
