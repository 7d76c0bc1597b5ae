/*
 * Builds the panel rows for choosing looks and attaches the component that runs each. Attribute
 * and Outfit both use Stepper for an icon, a caption and two arrows, while Swatches builds a row
 * of colour buttons. Selectable is the shared step that turns a node into a choice with a tap
 * handler and a mark.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Views.CreateAvatar;

/// <summary>The rows in which an avatar's looks are chosen.</summary>
internal static class SelectorLayout
{
    /// <summary>
    /// Shared by the arrows and the swatches, so changing it resizes both.
    /// </summary>
    private const float ControlSize = 72;
    private const float CaptionWidth = 200;

    /// <summary>
    /// The icon starts without a sprite, because AttributeButton.SetData sets one for the gender
    /// shown.
    /// </summary>
    public static UiNode Attribute(out AttributeButton selector, GameWire.AppearanceSlot slot, string captionKey) =>
        Stepper(slot.ToString(), captionKey, null, out var icon, out var previous, out var next)
            .With(
                new AttributeButton
                {
                    Slot = slot,
                    buttonIcon = icon,
                    prevButton = previous,
                    nextButton = next,
                },
                out selector
            );

    /// <summary>
    /// This icon is fixed, so it is not handed on to the component.
    /// </summary>
    public static UiNode Outfit(out OutfitButton selector) =>
        Stepper("Outfit", "creation.outfit", Icons.AvatarItem, out _, out var previous, out var next)
            .With(new OutfitButton { prevButton = previous, nextButton = next }, out selector);

    /// <summary>A swatch for each of the named avatar colours.</summary>
    public static UiNode Swatches(out SelectionButton[] buttons, string captionKey, params string[] colors)
    {
        // Made into an array because it is read twice below. A lazy sequence would build the nodes
        // again, and the returned buttons would not be the ones on screen.
        UiNode[] swatches = [.. colors.Select(Swatch)];
        buttons = [.. swatches.Select(swatch => swatch.Get<SelectionButton>())];
        return Theme.Well(
            Ui.Row(
                Spacing.Medium,
                [Theme.Note(TextKey(captionKey)).Width(CaptionWidth / 1.4f), Ui.Spacer(), .. swatches]
            )
        );
    }

    /// <summary>Makes a node one of several choices: the chosen one has a bright rim and a tick.</summary>
    public static UiNode Selectable(
        this UiNode node,
        out SelectionButton selection,
        float cornerRadius,
        Color color = default
    ) =>
        node.Containing(Theme.SelectionMark(cornerRadius).As(out var mark))
            .Tappable(out var button)
            .With(
                new SelectionButton
                {
                    button = button,
                    checkmark = mark,
                    AssignedColor = color,
                },
                out selection
            );

    /// <summary>
    /// The colour serves twice, as the visible fill and as the AssignedColor that a tap reports, so
    /// the two cannot drift apart.
    /// </summary>
    private static UiNode Swatch(string name)
    {
        var color = Colors.MappedAvatarItemColors[name];
        return Ui.Node(name)
            .Size(ControlSize)
            .With(Theme.Edged(color, Theme.EdgeColor, Shape.Round))
            .Selectable(out _, Shape.Round, color);
    }

    /// <summary>
    /// The name only labels the arrow nodes, such as PreviousHead and NextHead for the head slot.
    /// </summary>
    private static UiNode Stepper(
        string name,
        string captionKey,
        Sprite? sprite,
        out Image icon,
        out ModularButton previous,
        out ModularButton next
    ) =>
        Theme
            .ListRow(
                Ui.Icon(out icon, 60, sprite).Tinted(Theme.AccentColor),
                Theme.Heading(TextKey(captionKey)).Grow(),
                Theme
                    .IconButton(out previous, Icons.Back, ControlSize, Theme.PrimaryColor)
                    .Width(104)
                    .Named($"Previous{name}"),
                Theme.IconButton(out next, Icons.Next, ControlSize, Theme.PrimaryColor).Width(104).Named($"Next{name}")
            )
            .Height(104);
}
