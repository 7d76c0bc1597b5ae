/*
 * Marks news, members, chat and a hunt as seen or new through StateTracker and checks the counts
 * that follow in the models' Badges. Play and ComeBack run as two phases, and the second checks
 * that what the first left behind is still known. Say posts chat messages on the server's side,
 * and CheckAllSeen is the state that both phases must reach.
 */
using Brask.Core.Utilities;
using Brask.Server.Groups;
using Brask.Shared.StateTracking;

namespace Brask.Playtest.Journeys;

/// <summary>What the badges count, and what is remembered of it after a restart.</summary>
public sealed class SeenState() : Journey("seen-state")
{
    private const string Hunt = "harbour";

    public override StartState Start => StartState.Veteran;

    public override IReadOnlyList<Action<Player>> Phases => [Play, ComeBack];

    protected override void Play(Player player)
    {
        // Broken JSON, stored before the game is entered: the badges must then start as if nothing
        // had been seen, with news and every member new.
        DataStore.SetString("stateTracker.data", "{ \"memberIds\": 7");
        player.EnterGame();
        var models = new LatestModels();
        player.WaitUntil(() => models.Badges is not null);
        player.Check(models.Badges.HasNewNews && models.Badges.NewMembers.Count == models.Group.Members.Count);

        StateTracker.MarkNewsSeen();
        StateTracker.SetNewUnlockedHuntId(Hunt);
        StateTracker.TrackState(TrackedState.GroupChat | TrackedState.GroupMember);
        // Posted while the chat is tracked, so it must not count even after tracking stops.
        Say(player, models, "seen at once");
        StateTracker.UntrackState(TrackedState.GroupChat | TrackedState.GroupMember);
        CheckAllSeen(player, models);

        Say(player, models, "one");
        Say(player, models, "two");
        player.Check(models.Badges is { NewTotalGroupMessageCount: 2, NewMemberMessageCount: 0 });
        // The player's own message brings the count of two back to zero, without the chat being
        // tracked.
        Say(player, models, "an answer", byPlayer: true);
        CheckAllSeen(player, models);
    }

    private static void ComeBack(Player player)
    {
        player.EnterGame();
        var models = new LatestModels();
        player.WaitUntil(() => models.Badges is not null);
        CheckAllSeen(player, models);

        StateTracker.MarkUnlockedHuntSeen();
        player.Check(models.Badges.NewUnlockedHuntId == "");
    }

    /// <summary>
    /// The hunt has to stay new here, which shows that seeing the rest does not clear it.
    /// </summary>
    private static void CheckAllSeen(Player player, LatestModels models) =>
        player.Check(
            models.Badges
                is { HasNewNews: false, NewMembers: [], NewTotalGroupMessageCount: 0, NewUnlockedHuntId: Hunt },
            $"nothing new but the hunt in {models.Badges}"
        );

    private static void Say(Player player, LatestModels models, string text, bool byPlayer = false)
    {
        // Compares from left to right: whether the member is the player, then whether that equals
        // byPlayer. With false it picks the first other member.
        var writer = models.Group.Members.First(member => member.AccountId == models.Profile.AccountId == byPlayer);
        var message = new ChatWire.ChatMessage
        {
            MsgId = text,
            Message = text,
            WriterAccountId = writer.AccountId,
            Dt = Wire.DateTime.FromSystem(Time.UtcNow),
        };
        player.Server.Game.Run(realm => realm.Channels.Post(GroupChannels.Chat + models.Group.GroupId, message));
        player.Wait(2);
    }
}
