/*
 * Puts rank entries on a fixed set of buttons and keeps at most one of them chosen. SetData must
 * come first, since SelectTab finds buttons through the map it fills; a tap selects the entry and
 * then runs its callback.
 */
using Brask.Shared.CustomUi;

namespace Brask.Views.MyGroupPage;

/// <summary>One button for each rank. The chosen rank's button is the disabled one.</summary>
public sealed class RankBar : UiComponent
{
    public required ModularButton[] rankButtons;
    public required Label[] rankLabels;

    /// <summary>
    /// Keyed by instance, as RankButtonData defines no equality: SelectTab needs the same object
    /// that was given to SetData.
    /// </summary>
    private readonly Dictionary<RankButtonData, ModularButton> _mappedRankButtons = [];
    private RankButtonData? _currentButton;

    public void SetData(IReadOnlyList<RankButtonData> data)
    {
        _mappedRankButtons.Clear();
        // Cleared together with the map, so that SelectTab never looks up a previous entry that is
        // no longer in it.
        _currentButton = null;
        for (var index = 0; index < rankButtons.Length && index < data.Count; index++)
        {
            var (button, entry, label) = (rankButtons[index], data[index], rankLabels[index]);
            button.SetEnabled(true);
            button.SetCallback(() =>
            {
                SelectTab(entry);
                entry.Callback();
            });
            button.Node.SetActive(true);
            label.Node.SetActive(entry.UserName.Length > 0);
            label.Text = entry.UserName;
            _mappedRankButtons[entry] = button;
        }
    }

    public void SelectTab(RankButtonData entry)
    {
        if (!_mappedRankButtons.TryGetValue(entry, out var button) || !button.Node.IsActiveInHierarchy)
        {
            return;
        }
        // The previous button is enabled before the new one is disabled, so choosing the same
        // entry twice still ends with its button disabled.
        if (_currentButton is { } previous)
        {
            _mappedRankButtons[previous].SetEnabled(true);
        }
        _currentButton = entry;
        button.SetEnabled(false);
    }
}
