/*
 * Collects nine models and publishes a ConquestModel made from them. Each handler gives Receive
 * its field, the new model and MaybePublish, which does nothing until all nine fields are set. The
 * models may therefore arrive in any order. Once the set is complete, a change to one of them is
 * combined with the stored values of the other eight.
 */
using Brask.Core.Events;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Core.Services.Conquest;

public sealed class ConquestModelPublisher()
    : ATimedModelPublisher<ConquestModel, ConquestServiceModel.IConquestModelChanged>(
        (listener, model) => listener.OnConquestModelChanged(model)
    ),
        ConquestServiceModel.IConstantsServerModelChanged,
        ConquestServiceModel.ISeasonServerModelChanged,
        ConquestServiceModel.IQueueServerModelChanged,
        ConquestServiceModel.IRegistrationServerModelChanged,
        ConquestServiceModel.IWarServerModelChanged,
        ConquestServiceModel.IConquestRewardServerModelChanged,
        GroupServiceModel.IGroupModelChanged,
        AuthServiceModel.IAccountServerModelChanged,
        CharacterServiceModel.IConstantsServerModelChanged
{
    /// <summary>
    /// Null in any of these fields means that the model has not arrived yet. Having no group is not
    /// the same: that is a GroupModel whose IsEmpty is true, and it does not hold back publishing.
    /// </summary>
    private ConstantsServerModel? _con;
    private SeasonServerModel? _season;
    private QueueServerModel? _queue;
    private RegistrationServerModel? _registration;
    private WarServerModel? _war;
    private RewardServerModel? _reward;
    private GroupModel? _group;
    private AuthWire.AccountServerModel? _account;
    /// <summary>
    /// ConquestModel needs these constants only to build its sectors, yet publishing waits for them
    /// like for the rest.
    /// </summary>
    private CharacterWire.ConstantsServerModel? _charCon;

    public void OnConquestConstantsServerModelChanged(ConstantsServerModel con) => Receive(ref _con, con, MaybePublish);

    public void OnConquestSeasonServerModelChanged(SeasonServerModel season) =>
        Receive(ref _season, season, MaybePublish);

    public void OnQueueServerModelChanged(QueueServerModel queue) => Receive(ref _queue, queue, MaybePublish);

    public void OnConquestRegistrationServerModelChanged(RegistrationServerModel registration) =>
        Receive(ref _registration, registration, MaybePublish);

    public void OnWarServerModelChanged(WarServerModel war) => Receive(ref _war, war, MaybePublish);

    public void OnConquestRewardServerModelChanged(RewardServerModel reward) =>
        Receive(ref _reward, reward, MaybePublish);

    /// <summary>
    /// A new group is combined with the war model already stored, which may still be that of the
    /// former group. Readers have to check IsPlayerGroupInWar for this reason.
    /// </summary>
    public void OnGroupModelChanged(GroupModel group) => Receive(ref _group, group, MaybePublish);

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account) =>
        Receive(ref _account, account, MaybePublish);

    public void OnCharacterConstantsServerModelChanged(CharacterWire.ConstantsServerModel charCon) =>
        Receive(ref _charCon, charCon, MaybePublish);

    private void MaybePublish()
    {
        // ConquestModel reads the season and the reward model already in its constructor, so a
        // partial set would fail there. A model added to the constructor needs a field, a handler
        // and a condition here.
        if (
            _con is not null
            && _season is not null
            && _queue is not null
            && _registration is not null
            && _war is not null
            && _reward is not null
            && _group is not null
            && _account is not null
            && _charCon is not null
        )
        {
            // A new instance each time, because ConquestModel keeps the sectors it has built and
            // they would otherwise show an outdated war.
            Publish(new ConquestModel(_season, _con, _queue, _registration, _war, _reward, _group, _account, _charCon));
        }
    }
}
