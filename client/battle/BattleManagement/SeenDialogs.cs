using Brask.Core.Utilities;

namespace Brask.Shared.Battle.BattleManagement;

/// <summary>The missions whose dialog of one kind has been shown on this profile.</summary>
internal sealed class SeenDialogs(string storeKey)
{
    private HashSet<string>? _missionIds;

    /// <summary>Records the mission, and says whether it was new.</summary>
    public bool Add(string missionId)
    {
        _missionIds ??= [.. DataStore.GetStrings(storeKey)];
        if (!_missionIds.Add(missionId))
        {
            return false;
        }
        DataStore.SetStrings(storeKey, _missionIds);
        return true;
    }
}
