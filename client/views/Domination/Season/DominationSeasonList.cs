/*
 * Holds what the ladder's rows need beyond their own faction: the model, the selected index and
 * the tap callback. DominationSeasonListEntry reads them while it renders.
 */
using Brask.Core.Services.Domination;
using Brask.Shared.CustomUi.Scroller;
using FactionLeague = Generated.Quarrin.Services.Domination.SeasonServerModel.Types.League;

namespace Brask.Views.Domination.Season;

/// <summary>The season's factions from the highest down, with the group's own marked.</summary>
public sealed class DominationSeasonList : InfiniteScroller<FactionLeague>
{
    public int CurrentlySelectedIndex { get; private set; }
    public DominationModel? DominationModel { get; private set; }
    public Action<int> Callback { get; private set; } = _ => { };

    public void RefreshData(
        DominationModel domination,
        int selectedIndex,
        Action<int> callback,
        FactionLeague[] details
    )
    {
        (DominationModel, CurrentlySelectedIndex, Callback) = (domination, selectedIndex, callback);
        // Comes last, so that rows rendered from the new data find the new model, selection and
        // callback.
        SetData(details);
    }
}
