/*
 * Reads both answers from Status alone, so a season with any status but these two is neither
 * active nor ended.
 */
using Generated.Customizations.EventInterfaces;

namespace Generated.Quarrin.Services.Domination;

public sealed partial class SeasonServerModel
{
    public static partial class Types
    {
        public sealed partial class Season : IEventSeason
        {
            public bool IsSeasonActive => Status == SeasonStatus.Active;

            public bool HasSeasonEnded => Status == SeasonStatus.Ended;
        }
    }
}
