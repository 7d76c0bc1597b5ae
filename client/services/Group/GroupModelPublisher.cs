/*
 * Builds a GroupModel from the latest constants, group and account. Each callback hands its own
 * field to Receive by reference, with MaybePublish as the follow-up, so the three may arrive in
 * any order.
 */
using Brask.Core.Events;
using Brask.Core.Services.Auth;
using Generated.Quarrin.Services.Group;

namespace Brask.Core.Services.Group;

public sealed class GroupModelPublisher()
    : AModelPublisher<GroupModel, GroupServiceModel.IGroupModelChanged>(
        (listener, model) => listener.OnGroupModelChanged(model)
    ),
        GroupServiceModel.IConstantsServerModelChanged,
        GroupServiceModel.IGroupServerModelChanged,
        AuthServiceModel.IAccountServerModelChanged
{
    private ConstantsServerModel? _con;
    private GroupServerModel? _group;
    private AuthWire.AccountServerModel? _account;

    public void OnGroupConstantsServerModelChanged(ConstantsServerModel con) => Receive(ref _con, con, MaybePublish);

    // The server-model publisher has joined in the members' cards before the model comes here.
    public void OnGroupServerModelChanged(GroupServerModel group) => Receive(ref _group, group, MaybePublish);

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account) =>
        Receive(ref _account, account, MaybePublish);

    /// <summary>
    /// A null field means that its model has not come yet, and nothing is published until all three
    /// are there. Each publication makes a new GroupModel, so a card kept by the previous one is
    /// not carried over.
    /// </summary>
    private void MaybePublish()
    {
        if (_con is not null && _group is not null && _account is not null)
        {
            Publish(new GroupModel(_con, _group, _account));
        }
    }
}
