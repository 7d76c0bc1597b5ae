using Generated.Customizations.RankingEntries;

namespace Generated.Quarrin.Services.Profile;

public sealed partial class FameRankingEntry : IPlayerRanking
{
    public int Points => Fame;

    /// <summary>The card that the client looked up for this row. Never sent, copied or compared.</summary>
    public Profile? Profile { get; set; }
}
