/*
 * Gathers the five domination server models and the account model, and publishes a DominationModel
 * made from them. Each listener method hands its field and MaybePublish to Receive, so the models
 * may arrive in any order. Nothing is published while a field is still null, and each publication
 * builds a whole new model from the latest values.
 */
using Brask.Core.Events;
using Brask.Core.Services.Auth;
using Generated.Quarrin.Services.Domination;

namespace Brask.Core.Services.Domination;

public sealed class DominationModelPublisher()
    : ATimedModelPublisher<DominationModel, DominationServiceModel.IDominationModelChanged>(
        (listener, model) => listener.OnDominationModelChanged(model)
    ),
        DominationServiceModel.IConstantsServerModelChanged,
        DominationServiceModel.ISeasonServerModelChanged,
        DominationServiceModel.IProgressServerModelChanged,
        DominationServiceModel.IRewardsServerModelChanged,
        DominationServiceModel.IOpponentsServerModelChanged,
        AuthServiceModel.IAccountServerModelChanged
{
    private ConstantsServerModel? _con;
    private SeasonServerModel? _season;
    /// <summary>
    /// Starts as an empty message instead of null, so the first publication does not wait for
    /// progress. Until some arrives, the model has no members and the player no permissions.
    /// </summary>
    private ProgressServerModel? _progress = new();
    private RewardServerModel? _rewards;
    private OpponentsServerModel? _opponents;
    private AuthWire.AccountServerModel? _account;

    public void OnDominationConstantsServerModelChanged(ConstantsServerModel con) =>
        Receive(ref _con, con, MaybePublish);

    public void OnDominationSeasonServerModelChanged(SeasonServerModel season) =>
        Receive(ref _season, season, MaybePublish);

    public void OnDominationProgressServerModelChanged(ProgressServerModel progress) =>
        Receive(ref _progress, progress, MaybePublish);

    public void OnDominationRewardServerModelChanged(RewardServerModel rewards) =>
        Receive(ref _rewards, rewards, MaybePublish);

    public void OnDominationOpponentsServerModelChanged(OpponentsServerModel opponents) =>
        Receive(ref _opponents, opponents, MaybePublish);

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account) =>
        Receive(ref _account, account, MaybePublish);

    /// <summary>
    /// An input added to the model needs its own null check here, or the model could be built
    /// without it.
    /// </summary>
    private void MaybePublish()
    {
        if (
            _con is not null
            && _season is not null
            && _progress is not null
            && _rewards is not null
            && _opponents is not null
            && _account is not null
        )
        {
            Publish(new DominationModel(_con, _opponents, _progress, _rewards, _season, _account));
        }
    }
}
