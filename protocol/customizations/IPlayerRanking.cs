namespace Generated.Customizations.RankingEntries;

/// <summary>A row of any ranking of players, so that one list can show them all.</summary>
public interface IPlayerRanking
{
    string AccountId { get; }

    /// <summary>Counted from 0.</summary>
    int Rank { get; }

    int Points { get; }

    /// <summary>Null until the client has looked the player up.</summary>
    ProfileWire.Profile? Profile { get; }
}
