using Brask.Core.Services.Character;

namespace Brask.Views.WeaponDisassemble;

/// <summary>
/// The weapons on offer, those that are picked, and the class that is shown. A pick that the filter hides stays
/// picked, but it is neither counted nor sent.
/// </summary>
internal sealed class WeaponDisassembleSelection
{
    private List<WeaponDisassembleEntryData> _entryData = [];

    public WeaponFilter CurrentFilter { get; set; } = WeaponFilter.All;

    /// <summary>In the order in which they were picked.</summary>
    public List<string> SelectedWeaponIds { get; } = [];

    public IReadOnlyList<WeaponDisassembleEntryData> Entries => _entryData;

    public IEnumerable<WeaponDisassembleEntryData> FilteredEntries =>
        _entryData.Where(entry => CheckFilter(entry.Weapon));

    public IEnumerable<WeaponModel> VisibleSelectedWeapons =>
        FilteredEntries.Where(entry => entry.Selected).Select(entry => entry.Weapon);

    public int VisibleSelectedScraps => FilteredEntries.Where(entry => entry.Selected).Sum(entry => entry.Scraps);

    /// <summary>The weakest first, so that the spares worth least are at hand.</summary>
    public static IEnumerable<WeaponModel> InListOrder(IEnumerable<WeaponModel> weapons) =>
        weapons
            .OrderBy(weapon => weapon.Quality)
            .ThenBy(weapon => weapon.Damage * weapon.RateOfFire * weapon.Precision)
            .ThenBy(weapon => weapon.WeaponId, StringComparer.Ordinal);

    /// <summary>Takes the weapons that nobody carries, and forgets the picks that are gone or carried meanwhile.</summary>
    public void GenerateWeaponEntries(IEnumerable<WeaponModel> unequippedWeapons, Func<string, Action> callbackFor)
    {
        _entryData =
        [
            .. InListOrder(unequippedWeapons)
                .Select(weapon => new WeaponDisassembleEntryData(weapon, callbackFor(weapon.WeaponId))),
        ];
        var offered = _entryData.Select(entry => entry.Weapon.WeaponId).ToHashSet();
        SelectedWeaponIds.RemoveAll(id => !offered.Contains(id));
        ApplySelection();
    }

    public void ToggleSelection(string weaponId)
    {
        if (!SelectedWeaponIds.Remove(weaponId))
        {
            SelectedWeaponIds.Add(weaponId);
        }

        ApplySelection();
    }

    public void ApplySelection()
    {
        foreach (var entry in _entryData)
        {
            entry.Selected = SelectedWeaponIds.Contains(entry.Weapon.WeaponId);
        }
    }

    public bool CheckFilter(WeaponModel weapon) =>
        CurrentFilter switch
        {
            WeaponFilter.All => true,
            WeaponFilter.Pistol => weapon.Class == GameWire.CharClass.Pistol,
            WeaponFilter.Pumpgun => weapon.Class == GameWire.CharClass.Pumpgun,
            WeaponFilter.Assault => weapon.Class == GameWire.CharClass.Assault,
            _ => throw new ArgumentOutOfRangeException("_currentFilter", CurrentFilter, null),
        };
}
