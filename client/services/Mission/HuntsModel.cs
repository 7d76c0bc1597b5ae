/*
 * Builds the hunt models from the constants and the player's hunts, and answers questions about
 * their order by minimum level.
 */
using Generated.Quarrin.Services.Mission;

namespace Brask.Core.Services.Mission;

/// <summary>All hunts. One is unlocked exactly when the server lists it for the player.</summary>
public sealed class HuntsModel(ConstantsServerModel con, HuntsServerModel hunts)
{
    private IReadOnlyList<IHuntModel>? _allHuntsOrdered;

    /// <summary>
    /// Makes a new model on each call and throws if the player does not have the hunt.
    /// </summary>
    public HuntModel GetHunt(string huntId) => new(con, hunts.Hunts[huntId]);

    /// <summary>The easiest first.</summary>
    public IReadOnlyList<IHuntModel> GetAllHuntsOrdered() =>
        _allHuntsOrdered ??= [
            .. con.Hunts.Select(entry => ModelOf(entry.Key, entry.Value)).OrderBy(hunt => hunt.LevelRange.Min),
        ];

    public IHuntModel? GetPrevHunt(string huntId)
    {
        var ordered = GetAllHuntsOrdered();
        // Pairs each hunt with its successor: A, B, C give (A, B) and (B, C), so B finds A. For
        // the first hunt or an unknown id the default pair is returned, whose First is null.
        return ordered.Zip(ordered.Skip(1)).FirstOrDefault(pair => pair.Second.Id == huntId).First;
    }

    /// <summary>
    /// Throws if no hunt is unlocked.
    /// </summary>
    public IHuntModel GetLastUnlockedHunt() => GetAllHuntsOrdered().Last(hunt => hunt.IsUnlocked);

    private IHuntModel ModelOf(string huntId, ConstantsServerModel.Types.Hunt hunt) =>
        hunts.Hunts.ContainsKey(huntId) ? GetHunt(huntId) : new ConHuntModel(hunt);
}
