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

    /// <summary>
    /// Published at once, so that whoever asked for the change finds it when the answer comes; published again once
    /// the members' cards have been joined in, unless a newer model has come meanwhile.
    /// </summary>
    public void OnGroupServerModelChanged(GroupServerModel group)
    {
        Receive(ref _group, group, MaybePublish);
        ServiceRegistry
            .Profile.AttachProfiles(group.Members, member => member.AccountId, (member, card) => member.Profile = card)
            .Then(() =>
            {
                if (ReferenceEquals(_group, group))
                {
                    MaybePublish();
                }
            })
            // Without the cards the model stands as published; the request layer has reported why.
            .Catch(_ => { })
            .Done();
    }

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account) =>
        Receive(ref _account, account, MaybePublish);

    private void MaybePublish()
    {
        if (_con is not null && _group is not null && _account is not null)
        {
            Publish(new GroupModel(_con, _group, _account));
        }
    }
}
