using Brask.Views.Fame.FameScroller;
using FameLevel = Generated.Quarrin.Services.Profile.ConstantsServerModel.Types.FameLevel;
using Member = Generated.Quarrin.Services.Group.GroupServerModel.Types.Member;

namespace Brask.Views.Fame;

/// <summary>
/// The cards of the fame track and the reach of its fill, worked out from the fame table, the player's fame and the
/// levels he has claimed.
/// </summary>
/// <param name="CurrentFameLevelIndex">The last level whose fame the player has, claimed or not.</param>
/// <param name="MinFame">The fame of the level the fill has passed, or -1 before the first.</param>
/// <param name="MaxFame">The fame of the level it runs towards.</param>
public sealed record FameTrack(
    FameBarEntry.FameBarEntryData[] Cards,
    int CurrentFameLevelIndex,
    int MinFame,
    int MaxFame
)
{
    public static FameTrack Build(
        IReadOnlyList<FameLevel> levels,
        int currentFame,
        int currentFameLevel,
        string accountId,
        IEnumerable<Member> groupMembers,
        Action scrollAction
    )
    {
        List<FameBarEntry.FameBarEntryData> cards = [];
        var (currentIndex, minFame, maxFame) = (0, -1, 0);
        var members = groupMembers.ToList();
        for (var index = 0; index < levels.Count; index++)
        {
            var fame = levels[index].Fame;
            var reached = fame <= currentFame;
            if (reached)
            {
                currentIndex = index;
            }
            if (index > 0)
            {
                cards.Add(
                    new(
                        levels[index],
                        index,
                        MembersAt(index, members, accountId, currentFameLevel),
                        index == levels.Count - 1,
                        isClaimable: currentFameLevel + 1 == index && reached,
                        wasAlreadyClaimed: currentFameLevel >= index,
                        scrollAction
                    )
                );
            }
            // A later level that needs the same fame leaves the pair where it is.
            if (reached && fame != minFame)
            {
                minFame = fame;
                maxFame = levels[Math.Min(index + 1, levels.Count - 1)].Fame;
            }
        }
        return new([.. cards], currentIndex, minFame, maxFame);
    }

    /// <summary>The share of the track that the fill covers: whole levels, and the way towards the next one.</summary>
    public static float FillProgress(
        int minFame,
        int maxFame,
        int currentFame,
        int currentFameLevelIndex,
        int maxFameLevelIndex
    )
    {
        var fraction = minFame == maxFame ? 0f : (float)(currentFame - minFame) / (maxFame - minFame);
        // A table of a single level has no way to go.
        return maxFameLevelIndex <= 0 ? 1 : (fraction + currentFameLevelIndex) / maxFameLevelIndex;
    }

    // The group's card of the player may be older than his own, so his level is taken from his own.
    private static Member[] MembersAt(int level, IEnumerable<Member> members, string accountId, int ownLevel) =>
        [
            .. members
                .Where(member => (member.AccountId == accountId ? ownLevel : member.Profile?.FameLevel) == level)
                .OrderBy(member => member.AccountId != accountId)
                .ThenBy(member => member.Rank)
                .ThenBy(member => member.Profile.Name, StringComparer.CurrentCulture),
        ];
}
