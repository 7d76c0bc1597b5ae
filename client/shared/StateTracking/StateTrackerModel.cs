/*
 * An immutable snapshot that is compared by content, so that StateTrackerPublisher can tell
 * whether anything has changed since it last published.
 */
namespace Brask.Shared.StateTracking;

/// <summary>What is new to the player: the source of the badges.</summary>
public sealed record StateTrackerModel(
    int ClaimableAchievementsCount,
    int CharActions,
    int NewTotalGroupMessageCount,
    int NewMemberMessageCount,
    bool HasNewNews,
    IReadOnlyList<string> NewMembers,
    bool HasNewRankedSeason,
    bool HasNewDominationSeason,
    bool HasNewHappeningSeason,
    bool HasNewConquestSeason,
    string NewUnlockedHuntId
)
{
    /// <summary>
    /// Leaves out NewMembers, since a list is compared by reference. A new parameter must be added
    /// here, or a change in it alone will not be noticed.
    /// </summary>
    private object Values =>
        (
            ClaimableAchievementsCount,
            CharActions,
            NewTotalGroupMessageCount,
            NewMemberMessageCount,
            HasNewNews,
            HasNewRankedSeason,
            HasNewDominationSeason,
            HasNewHappeningSeason,
            HasNewConquestSeason,
            NewUnlockedHuntId
        );

    public bool HasNewMembers() => NewMembers.Count > 0;

    public bool Equals(StateTrackerModel? other) =>
        other is not null && Values.Equals(other.Values) && NewMembers.SequenceEqual(other.NewMembers);

    /// <summary>
    /// Omitting NewMembers keeps the contract: equal models still have equal hashes.
    /// </summary>
    public override int GetHashCode() => Values.GetHashCode();
}
