using Brask.Shared;

namespace Brask.Views.BattleProSetup;

/// <summary>The characters picked for a battle. Their slots follow the order in which they were picked.</summary>
internal sealed class LineUp(int allowed)
{
    private readonly List<int> _charIds = [];

    public bool HasRoom => _charIds.Count < allowed;
    public bool CanStart => _charIds.Count > 0;

    /// <summary>Warns of a line-up that is short of riders, and more so below half its strength.</summary>
    public Color StartColor =>
        !HasRoom ? Colors.DefaultPositive
        : _charIds.Count * 2 < allowed ? Colors.StandardOrange
        : Colors.StandardYellow;

    public bool Contains(int charId) => _charIds.Contains(charId);

    public void Select(int charId, bool doSelect)
    {
        if (charId <= 0)
        {
            throw new ArgumentException($"charId = {charId} < 0");
        }
        if (!doSelect)
        {
            _charIds.Remove(charId);
        }
        else if (HasRoom && !Contains(charId))
        {
            _charIds.Add(charId);
        }
    }

    public void Clear() => _charIds.Clear();

    public Dictionary<int, int> ToSlots() => _charIds.Index().ToDictionary();
}
