/*
 * Lets the player step through the models of one appearance slot while a wanted colour is kept.
 * SetData groups the items by MeshId, so each group is one model in its different colours. The
 * arrows move between groups and report the result through the callback, whereas SetCurrentColor
 * and GetRandomItem only return an item, which the caller must wear itself. SetData has to run
 * before any of these, since they all work on its groups.
 */
using Brask.Core.Extensions;
using Brask.Shared.Character.Data;
using Brask.Shared.CustomUi;

namespace Brask.Views.CreateAvatar;

/// <summary>Steps through the models of one slot, and keeps the chosen colour on each that comes in it.</summary>
public sealed class AttributeButton : UiComponent
{
    /// <summary>
    /// Exclusive limit: with colour distances of 0.5 and 0.12 the second item is taken, but with
    /// 0.5 and 0.35 neither is near enough and the group's first item is.
    /// </summary>
    private const float KeepColorThreshold = 0.3f;

    public required ModularButton prevButton;
    public required ModularButton nextButton;
    public required Image buttonIcon;

    private List<IGrouping<int, AppearanceItemDef>> _groupedItems = [];
    private int _currentGroup;
    private Action<AppearanceItemDef>? _callback;

    public required GameWire.AppearanceSlot Slot { get; init; }

    /// <summary>
    /// Stepping leaves this as it is, so a colour that one model lacks comes back on the next model
    /// that has it.
    /// </summary>
    public Color DesiredColor { get; private set; }

    public void SetData(
        Sprite icon,
        IEnumerable<AppearanceItemDef> items,
        int selectedItemId,
        Action<AppearanceItemDef> callback
    )
    {
        _groupedItems = [.. items.GroupBy(item => item.MeshId)];
        _callback = callback;
        buttonIcon.Sprite = icon;
        Select(
            _groupedItems.SelectMany(group => group).FirstOrDefault(item => item.Id == selectedItemId)
                ?? throw new ArgumentOutOfRangeException(
                    nameof(selectedItemId),
                    $"selected item does not exist for {Slot}"
                )
        );
    }

    /// <summary>The current model in that colour. The callback is not called.</summary>
    public AppearanceItemDef SetCurrentColor(Color color)
    {
        DesiredColor = color;
        return InDesiredColor();
    }

    /// <summary>
    /// Draws the model first and its colour second, so a model with many colours is no likelier
    /// than one with few.
    /// </summary>
    public AppearanceItemDef GetRandomItem() => Select(_groupedItems.Shuffle().First().Shuffle().First());

    public void OnPrevClick() => LoopGroups(-1);

    public void OnNextClick() => LoopGroups(1);

    protected override void OnCreated()
    {
        prevButton.SetCallback(OnPrevClick);
        nextButton.SetCallback(OnNextClick);
    }

    private AppearanceItemDef Select(AppearanceItemDef item)
    {
        _currentGroup = _groupedItems.FindIndex(group => group.Key == item.MeshId);
        DesiredColor = item.BuilderColor;
        return item;
    }

    private void LoopGroups(int step)
    {
        // Adding the count keeps the remainder from going negative: with four groups, stepping
        // back from 0 gives (0 - 1 + 4) % 4 = 3.
        _currentGroup = (_currentGroup + step + _groupedItems.Count) % _groupedItems.Count;
        _callback?.Invoke(InDesiredColor());
    }

    private AppearanceItemDef InDesiredColor()
    {
        var group = _groupedItems[_currentGroup];
        var nearest = group.OrderBy(Distance).First();
        return Distance(nearest) < KeepColorThreshold ? nearest : group.First();

        float Distance(AppearanceItemDef item) => item.BuilderColor.DifferenceTo(DesiredColor);
    }
}
