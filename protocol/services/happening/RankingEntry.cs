using Generated.Customizations.RankingEntries;

namespace Generated.Quarrin.Services.Happening;

public sealed partial class RankingEntry : IPlayerRanking;
