/*
 * Gathers the four League messages and publishes a LeagueModel built from them. Each handler
 * passes its message to Receive together with the field to fill and MaybePublish as the callback.
 * The messages may arrive in any order, because MaybePublish does nothing while one of the fields
 * is still null.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.League;

namespace Brask.Core.Services.League;

public sealed class LeagueModelPublisher()
    : ATimedModelPublisher<LeagueModel, LeagueServiceModel.ILeagueModelChanged>(
        (listener, model) => listener.OnLeagueModelChanged(model)
    ),
        LeagueServiceModel.IConstantsServerModelChanged,
        LeagueServiceModel.ISeasonServerModelChanged,
        LeagueServiceModel.IProgressServerModelChanged,
        LeagueServiceModel.IOpponentsServerModelChanged
{
    private ConstantsServerModel? _con;
    private SeasonServerModel? _season;
    private ProgressServerModel? _progress;
    private OpponentsServerModel? _opponents;

    public void OnLeagueConstantsServerModelChanged(ConstantsServerModel con) => Receive(ref _con, con, MaybePublish);

    public void OnLeagueSeasonServerModelChanged(SeasonServerModel season) =>
        Receive(ref _season, season, MaybePublish);

    public void OnLeagueProgressServerModelChanged(ProgressServerModel progress) =>
        Receive(ref _progress, progress, MaybePublish);

    public void OnLeagueOpponentsServerModelChanged(OpponentsServerModel opponents) =>
        Receive(ref _opponents, opponents, MaybePublish);

    private void MaybePublish()
    {
        if (_con is not null && _season is not null && _progress is not null && _opponents is not null)
        {
            // A new model is needed for each change, since LeagueModel picks its Progress at
            // construction and would not notice a season that follows later.
            Publish(new LeagueModel(_progress, _opponents, _season, _con));
        }
    }
}
