using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Shared.CustomUi.Scroller;

namespace Brask.Views.WeaponLevelUp;

/// <param name="Char">The carrier, if anybody carries the weapon.</param>
/// <param name="Callback">Selects the weapon.</param>
public sealed record WeaponLevelUpMenuItemData(
    WeaponModel WeaponModel,
    IChar? Char,
    bool CanUpgrade,
    bool IsSelected,
    Action Callback
) : IData;
