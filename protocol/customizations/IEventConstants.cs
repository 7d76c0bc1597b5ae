namespace Generated.Customizations.EventInterfaces;

/// <summary>What the constants of all five seasonal modes have in common.</summary>
public interface IEventConstants
{
    /// <summary>How long before its start a season is announced.</summary>
    Wire.Duration? SeasonWarmupDuration { get; }

    /// <summary>How long after its end a season stays on show.</summary>
    Wire.Duration? SeasonCooldownDuration { get; }
}
