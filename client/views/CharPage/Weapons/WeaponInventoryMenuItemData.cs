using Brask.Core.Services.Character;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.CharPage;

/// <summary>One weapon of the inventory's grid, and what a tap on it does.</summary>
public sealed class WeaponInventoryMenuItemData(
    InfiniteWeaponScroller scroller,
    WeaponModel weapon,
    bool available,
    bool equipped,
    bool isNew,
    Action? callback
) : IData
{
    /// <summary>A tap equips it.</summary>
    public bool Available { get; } = available;

    /// <summary>The character carries it.</summary>
    public bool Equipped { get; } = equipped;

    public bool IsNew { get; } = isNew;

    public WeaponModel WeaponModel { get; } = weapon;

    public InfiniteWeaponScroller Scroller { get; } = scroller;

    public Action? Callback { get; } = callback;
}
