using Brask.Core.Events;

namespace Brask.Core.Services.League;

// TODO: the publishers and the other listeners.
public sealed class LeagueServiceModel
{
    public interface ISeasonServerModelChanged : EventRegistry.IListener
    {
        void OnLeagueSeasonServerModelChanged(LeagueWire.SeasonServerModel season);
    }
}
