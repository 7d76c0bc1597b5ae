/*
 * Groups the items of a slot by mesh and moves through them in two ways: the arrows change the
 * mesh, the colour button changes the item within it. SetData fills the groups and picks the first
 * item, and until then clicks do nothing or find nothing. A step stores the new item, passes it to
 * the callback and then redraws the number and the colour button.
 */
using Brask.Core.Extensions;
using Brask.Shared.Character.Data;
using Brask.Shared.CustomUi;
using AppearanceSlot = Generated.Quarrin.Game.AppearanceSlot;
using Gender = Generated.Quarrin.Game.Gender;

namespace Brask.Views.AvatarPage;

/// <summary>
/// Steps through the models of one slot like the creation's selector, and through a model's colours with a button of
/// its own. A layout that holds one gives it its data before its buttons are used.
/// </summary>
public sealed class AppearanceItemSelector : UiComponent
{
    /// <summary>
    /// A colour difference below this counts as the same colour; at 0.1 or above, StepMeshes takes
    /// the mesh's first item instead.
    /// </summary>
    public const float KeepColorThreshold = 0.1f;

    public required Image typeIcon;
    public required ModularButton colorButton;
    public required Image colorButtonIcon;
    public required Sprite colorEnabledIcon;
    public required Sprite colorDisabledIcon;
    public required Label modelNumber;
    public required ModularButton previousButton;
    public required ModularButton nextButton;

    private readonly List<AppearanceSlot> _slotsWithoutColor = [AppearanceSlot.Makeup];
    private List<IGrouping<int, AppearanceItemDef>> _items = [];
    private int _currentMesh;
    private AppearanceItemDef? _currentItemDef;
    private Action<AppearanceItemDef>? _callback;
    /// <summary>
    /// The colour last picked by SetData or the colour button. The arrows leave it alone, so going
    /// from a red model past one that has only blue to a third with red gives red again.
    /// </summary>
    private Color _desiredItemColor;

    /// <summary>
    /// False before SetData as well as for slots without colour, whose colour button is hidden.
    /// </summary>
    public bool HasIcon => _currentItemDef is { } item && !_slotsWithoutColor.Contains(item.Slot);

    public AppearanceItemDef? CurrentItem => _currentItemDef;

    public void SetData(
        Sprite icon,
        IEnumerable<AppearanceItemDef> items,
        int selectedItemId,
        Action<AppearanceItemDef> callback
    )
    {
        // Groups keep the order in which their meshes first appear in the items, and the arrows
        // follow that order.
        _items = [.. items.GroupBy(item => item.MeshId)];
        _callback = callback;
        typeIcon.Sprite = icon;
        // The id must belong to one of the items, or this throws. The callback is not invoked for
        // this first choice, only for later steps.
        var selected =
            _items.SelectMany(group => group).FirstOrDefault(item => item.Id == selectedItemId)
            ?? throw new ArgumentOutOfRangeException(nameof(selectedItemId), "selected item does not exist");
        Select(selected);
        colorButton.Node.SetActive(HasIcon);
        colorButtonIcon.Node.SetActive(HasIcon);
        Refresh();
    }

    public bool IsFor(Gender gender, AppearanceSlot slot) =>
        _currentItemDef is { } item && item.Gender == gender && item.Slot == slot;

    public void Refresh()
    {
        if (_currentItemDef is not { } item)
        {
            return;
        }
        modelNumber.Text = $"{item.MeshId}";
        if (HasIcon)
        {
            colorButton.SetEnabledColor(item.BuilderColor);
            // With a single colour the button stays visible but shows the disabled icon, and
            // OnColorClick returns early.
            colorButtonIcon.Sprite = CurrentMesh.Count() < 2 ? colorDisabledIcon : colorEnabledIcon;
        }
    }

    public void OnPreviousClick() => StepMeshes(-1);

    public void OnNextClick() => StepMeshes(1);

    /// <summary>The next colour of the current model, after the last the first.</summary>
    public void OnColorClick()
    {
        var colors = CurrentMesh.ToList();
        if (colors.Count <= 1 || _currentItemDef is null)
        {
            return;
        }
        // The remainder wraps round: with three colours, index 2 leads to (2 + 1) % 3 = 0.
        var next = colors[(colors.IndexOf(_currentItemDef) + 1) % colors.Count];
        _currentItemDef = next;
        _desiredItemColor = next.BuilderColor;
        _callback?.Invoke(next);
        Refresh();
    }

    protected override void OnCreated()
    {
        previousButton.SetCallback(OnPreviousClick);
        nextButton.SetCallback(OnNextClick);
        colorButton.SetCallback(OnColorClick);
    }

    private IGrouping<int, AppearanceItemDef> CurrentMesh => _items[_currentMesh];

    private void Select(AppearanceItemDef item)
    {
        _currentMesh = _items.FindIndex(group => group.Key == item.MeshId);
        _currentItemDef = item;
        _desiredItemColor = item.BuilderColor;
    }

    private void StepMeshes(int step)
    {
        if (_items.Count == 0)
        {
            return;
        }
        // Adding the count keeps the index from going negative: with five meshes, a step back from
        // 0 gives (0 - 1 + 5) % 5 = 4.
        _currentMesh = (_currentMesh + step + _items.Count) % _items.Count;
        var group = CurrentMesh;
        // The sort is stable, so of two equally near colours the one listed earlier wins.
        var nearest = group.OrderBy(Distance).First();
        _currentItemDef = Distance(nearest) < KeepColorThreshold ? nearest : group.First();
        _callback?.Invoke(_currentItemDef);
        Refresh();

        float Distance(AppearanceItemDef item) => item.BuilderColor.DifferenceTo(_desiredItemColor);
    }
}
