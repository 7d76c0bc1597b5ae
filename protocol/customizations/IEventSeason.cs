namespace Generated.Customizations.EventInterfaces;

/// <summary>What the season records of all five seasonal modes have in common.</summary>
public interface IEventSeason
{
    string SeasonId { get; }

    Wire.DateTime? DtStart { get; }

    Wire.DateTime? DtEnd { get; }

    /// <summary>The status alone decides this; the dates play no part.</summary>
    bool IsSeasonActive { get; }

    bool HasSeasonEnded { get; }
}
