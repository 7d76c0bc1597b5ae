using Generated.Customizations.RankingEntries;

namespace Generated.Quarrin.Services.Home;

public sealed partial class BuildingRankingEntry : IPlayerRanking
{
    /// <summary>The ranked player's card, which the client joins in. It is never sent, copied or compared.</summary>
    public ProfileWire.Profile? Profile { get; set; }
}
