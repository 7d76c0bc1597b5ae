/*
 * Collects constants, season and progress and publishes a HappeningModel from them. Each callback
 * hands its own field to Receive, with MaybePublish to follow, so no order of arrival is required.
 */
using Brask.Core.Events;
using Generated.Quarrin.Services.Happening;

namespace Brask.Core.Services.Happening;

public sealed class HappeningModelPublisher()
    : ATimedModelPublisher<HappeningModel, HappeningServiceModel.IHappeningModelChanged>(
        (listener, model) => listener.OnHappeningModelChanged(model)
    ),
        HappeningServiceModel.IConstantsServerModelChanged,
        HappeningServiceModel.ISeasonServerModelChanged,
        HappeningServiceModel.IProgressServerModelChanged
{
    private ConstantsServerModel? _con;
    private SeasonServerModel? _season;
    private ProgressServerModel? _progress;

    public void OnHappeningConstantsServerModelChanged(ConstantsServerModel con) =>
        Receive(ref _con, con, MaybePublish);

    public void OnHappeningSeasonServerModelChanged(SeasonServerModel season) =>
        Receive(ref _season, season, MaybePublish);

    public void OnHappeningProgressServerModelChanged(ProgressServerModel progress) =>
        Receive(ref _progress, progress, MaybePublish);

    /// <summary>
    /// Does nothing while one of the three is missing. Season and progress arrive separately, so a
    /// new season may be paired with old progress; HappeningModel handles that by comparing season
    /// ids.
    /// </summary>
    private void MaybePublish()
    {
        if (_con is not null && _season is not null && _progress is not null)
        {
            Publish(new HappeningModel(_con, _season, _progress));
        }
    }
}
