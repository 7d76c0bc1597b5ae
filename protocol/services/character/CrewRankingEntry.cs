using Generated.Customizations.RankingEntries;

namespace Generated.Quarrin.Services.Character;

public sealed partial class CrewRankingEntry : IPlayerRanking
{
    /// <summary>The ranked player's card, which the client joins in. It is never sent, copied or compared.</summary>
    public ProfileWire.Profile? Profile { get; set; }
}
