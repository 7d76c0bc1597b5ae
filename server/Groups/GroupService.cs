using Brask.GameData.Groups;
using Brask.Server.Population;
using Generated.Quarrin.Services.Group;
using Google.Protobuf;

namespace Brask.Server.Groups;

internal sealed class GroupService(Realm realm) : Service(realm, GameWire.ServiceType.Group)
{
    private GroupDirectory Directory => Get<GroupDirectory>();

    public override void Declare()
    {
        PublicModel(ModelType.ModelConstants, () => GroupRules.Constants);
        AccountModel(ModelType.ModelGroup, GroupModel);

        DeclareChannel(GroupChannels.Inbox, permissions => permissions.ReceiveGroupEvents);
        DeclareChannel(GroupChannels.Chat, permissions => permissions.Chat);
        DeclareChannel(GroupChannels.MemberChat, permissions => permissions.MemberChat);

        Handle<GetGroupProfilesRequest>(ClientRequestType.GetGroupProfiles, (_, request) => LookUp(request));
        Handle<GetGroupHistoryRequest>(
            ClientRequestType.GetGroupHistory,
            (_, request) => new GetGroupHistoryResult { HistoryLogs = { Directory.HistoryOf(request.AccountId) } }
        );
    }

    private void DeclareChannel(string prefix, Func<RankPermissions, bool> allows) =>
        Channels.DeclarePrivate(
            prefix,
            (reader, groupId) => allows(Directory.PermissionsIn(groupId, reader.AccountId))
        );

    private GetGroupProfilesResult LookUp(GetGroupProfilesRequest request) =>
        new()
        {
            GroupProfiles =
            {
                request.GroupIds.Distinct().Select(Directory.Find).OfType<GroupProfile>().Select(Directory.CardOf),
            },
        };

    private GroupServerModel GroupModel(string accountId)
    {
        if (Directory.GroupOf(accountId) is not { } group)
            return new GroupServerModel();

        // The model is the card under the same field numbers, with one more field for each member.
        var model = GroupServerModel.Parser.ParseFrom(Directory.CardOf(group).ToByteString());
        foreach (var member in model.Members)
            member.Online =
                Get<SimulatedPlayers>().Find(member.AccountId)?.IsOnline(Now) ?? member.AccountId == accountId;
        return model;
    }
}
