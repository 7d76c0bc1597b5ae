/*
 * Checks the selector with which a player steps through the models of an appearance item and their
 * colours. Selector builds the row of buttons and connects it, SetData hands over the items and a
 * callback, and the tests then call the click handlers and look at which items the callback
 * received. In the items, the mesh is the model and the texture its colour variant.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.Character.Data;
using Brask.Views.AvatarPage;
using AppearanceSlot = Generated.Quarrin.Game.AppearanceSlot;
using Gender = Generated.Quarrin.Game.Gender;

namespace Brask.Client.Tests.Widgets;

public sealed class AppearanceItemSelectorTests : WidgetTest
{
    private static readonly Color Black = new(0.1f, 0.1f, 0.1f);
    private static readonly Color Red = new(0.8f, 0.1f, 0.1f);
    /// <summary>
    /// Differs slightly from Red in two channels, so it is found only by closeness and not by
    /// equality.
    /// </summary>
    private static readonly Color NearlyRed = new(0.78f, 0.12f, 0.1f);

    [Fact]
    public void TheColourButtonStepsThroughTheModelsColoursAndTheNextModelKeepsANearOne()
    {
        var selector = Selector();
        var worn = new List<AppearanceItemDef>();
        AppearanceItemDef[] items =
        [
            Hair(1, 1, Black),
            Hair(1, 2, Red),
            Hair(2, 1, Black),
            Hair(2, 2, NearlyRed),
            Hair(3, 1, Black),
        ];
        selector.SetData(Icons.Hair, items, items[0].Id, worn.Add);
        Assert.Same(selector.colorEnabledIcon, selector.colorButtonIcon.Sprite);

        // The colour click goes from black to red within model 1. The next model has no exact red,
        // so its nearly red item is chosen over the black one listed before it.
        selector.OnColorClick();
        selector.OnNextClick();
        Assert.Equal([items[1], items[3]], worn);
        Assert.Equal("2", selector.modelNumber.Text);

        // From the last colour the click wraps round to black, and model 3 follows with a single
        // colour, which disables the colour button's icon.
        selector.OnColorClick();
        selector.OnNextClick();
        Assert.Equal([items[1], items[3], items[2], items[4]], worn);
        Assert.Same(selector.colorDisabledIcon, selector.colorButtonIcon.Sprite);

        // With one colour there is nothing to step to, so the callback must not run again.
        selector.OnColorClick();
        Assert.Equal(4, worn.Count);
    }

    [Fact]
    public void MakeUpHasNoColourButtonAndAnUnknownSelectionIsRefused()
    {
        var selector = Selector();
        AppearanceItemDef[] makeup = [Item(AppearanceSlot.Makeup, 1, 1, Black)];

        selector.SetData(Icons.Makeup, makeup, makeup[0].Id, _ => { });
        Assert.False(selector.HasIcon || selector.colorButton.Node.IsActive);
        Assert.True(selector.IsFor(Gender.Female, AppearanceSlot.Makeup));

        // The id 7 does not belong to the only item on offer.
        var refusal = Assert.Throws<ArgumentOutOfRangeException>(() =>
            selector.SetData(Icons.Makeup, makeup, 7, _ => { })
        );
        Assert.Equal("selectedItemId", refusal.ParamName);
    }

    private AppearanceItemSelector Selector()
    {
        var row = Ui.Row(
            Spacing.Small,
            Ui.Icon(out var type, 48),
            Theme.Number(out var number),
            Theme.IconButton(out var previous, Icons.Back),
            Theme.IconButton(out var next, Icons.Next),
            Theme.IconButton(out var color, Icons.Paint).Out(out Image colorIcon)
        );
        var selector = new AppearanceItemSelector
        {
            typeIcon = type,
            colorButton = color,
            colorButtonIcon = colorIcon,
            colorEnabledIcon = Icons.Paint,
            colorDisabledIcon = Icons.Blocked,
            modelNumber = number,
            previousButton = previous,
            nextButton = next,
        };
        // The selector's parts are assigned before this, so it never appears on the stage without
        // them.
        Show(row.With(selector).Height(96));
        return selector;
    }

    private static AppearanceItemDef Hair(int mesh, int texture, Color color) =>
        Item(AppearanceSlot.Hair, mesh, texture, color);

    private static AppearanceItemDef Item(AppearanceSlot slot, int mesh, int texture, Color color) =>
        new()
        {
            Gender = Gender.Female,
            Slot = slot,
            MeshId = mesh,
            TextureId = texture,
            BuilderColor = color,
        };
}
