using System.Security.Cryptography;
using Google.Protobuf;
using FrameKind = Generated.Zentu.Services.Gateway.ServerFrame.Types.Kind;

namespace Brask.Server.Framework;

/// <summary>Brings each session up to date with the committed state: changed models first, then new channel messages.</summary>
internal sealed class Publisher(Realm realm)
{
    private readonly Table<PushedModels> _pushed = realm.Store.AccountTable<PushedModels>("pushed");
    private readonly Dictionary<(string Model, string Owner), Built> _snapshots = [];

    // Each snapshot is looked at once a round, however many sessions share it.
    private long _round;

    // Raised when a public model, or one of the account's, comes out different: a session that has seen the same
    // counts has nothing new, and is passed over without looking at its models one by one.
    private long _publicChanges;
    private readonly Dictionary<string, long> _accountChanges = [];

    public void Publish()
    {
        _round++;
        Refresh();

        // One transaction for all, so that what is pushed costs one write however many sessions it goes to.
        List<(Session, Candidate)> pushes = [];
        List<(Session, Seen)> caughtUp = [];
        var sessions = realm.Sessions.ToArray();
        foreach (var session in sessions)
            FindChangedModels(session, pushes, caughtUp);
        if (pushes.Count > 0)
        {
            realm.Transact(() =>
            {
                pushes.ForEach(push => Push(push.Item1, push.Item2));
                realm.AfterCommit(() => caughtUp.ForEach(See));
            });
        }
        else
            caughtUp.ForEach(See);

        // A session that has fallen too far behind closes, and leaves the list, while it is being sent to.
        foreach (var session in sessions)
        {
            foreach (var (channelId, cursor) in session.Channels)
                PublishChannel(session, channelId, cursor);
        }
    }

    /// <summary>Builds every public model into the snapshots that sessions share, ahead of the first subscription.</summary>
    public void PreparePublic()
    {
        _round++;
        foreach (var source in realm.Models)
        {
            if (source.IsPublic)
                Snapshot(source, "");
        }
    }

    /// <summary>
    /// Builds again what has changed of the snapshots that open sessions may hold, once for all of them: the public
    /// ones and those of the accounts that are logged in.
    /// </summary>
    private void Refresh()
    {
        foreach (var ((_, owner), built) in _snapshots)
        {
            if (built.Round == _round || owner.Length > 0 && realm.Logins.Of(owner).Count == 0)
                continue;
            if (!built.Snapshot.Reads.IsStale(realm.Clock.Now))
            {
                built.Round = _round;
                continue;
            }
            var rebuilt = Build(built.Source, owner);
            if (rebuilt.Digest != built.Snapshot.Digest)
                Changed(owner);
            (built.Snapshot, built.Round) = (rebuilt, _round);
        }
    }

    private void Changed(string owner)
    {
        if (owner.Length == 0)
            _publicChanges++;
        else
            _accountChanges[owner] = _accountChanges.GetValueOrDefault(owner) + 1;
    }

    private Seen Now(Session session) =>
        session.Identity is { AccountId: var accountId }
            ? new Seen(_publicChanges, accountId, _accountChanges.GetValueOrDefault(accountId))
            : new Seen(_publicChanges, null, 0);

    private static void See((Session Session, Seen Seen) caughtUp) => caughtUp.Session.Seen = caughtUp.Seen;

    private void FindChangedModels(Session session, List<(Session, Candidate)> pushes, List<(Session, Seen)> caughtUp)
    {
        var now = Now(session);
        if (session.IsClosed || session.Seen == now)
            return;
        caughtUp.Add((session, now));
        foreach (var source in realm.Models)
        {
            // An account's model may be subscribed to early; it then follows the login.
            var owner = source.IsPublic ? "" : session.Identity?.AccountId;
            if (owner is null || !session.Models.TryGetValue(source.Name, out var cursor))
                continue;

            var snapshot = Snapshot(source, owner);
            if (snapshot.Body is not null && snapshot.Digest != cursor.Digest)
                pushes.Add((session, new Candidate(source, owner, cursor, snapshot)));
        }
    }

    private void Push(Session session, Candidate candidate)
    {
        var (source, owner, cursor, snapshot) = candidate;
        realm.AfterCommit(() => cursor.Digest = snapshot.Digest);

        var versions = _pushed.Get(owner).Versions;
        var held = new PushedModels.Types.Version { Created = cursor.KnownVersion, Digest = snapshot.Digest };
        if (cursor.Digest is null && held.Equals(versions.GetValueOrDefault(source.Name)))
            return;

        var model = new Wire.ServerModel
        {
            ServiceType = (int)source.Service,
            ModelType = source.Number,
            Created = realm.Clock.NextStamp(),
            Model = snapshot.Body,
        };
        versions[source.Name] = new PushedModels.Types.Version { Created = model.Created, Digest = snapshot.Digest };
        realm.AfterCommit(() => session.Send(FrameKind.Model, model.ToByteString(), model.ServiceType));
    }

    private ModelSnapshot Snapshot(ModelSource source, string owner)
    {
        if (_snapshots.TryGetValue((source.Name, owner), out var known))
        {
            if (known.Round != _round && !known.Snapshot.Reads.IsStale(realm.Clock.Now))
                known.Round = _round;
            if (known.Round == _round)
                return known.Snapshot;
            var rebuilt = Build(source, owner);
            if (rebuilt.Digest != known.Snapshot.Digest)
                Changed(owner);
            (known.Snapshot, known.Round) = (rebuilt, _round);
            return rebuilt;
        }
        var built = Build(source, owner);
        _snapshots[(source.Name, owner)] = new Built(source, built) { Round = _round };
        return built;
    }

    private ModelSnapshot Build(ModelSource source, string owner)
    {
        var reads = new ReadSet();
        var body = Observe($"The model {source.Name}", reads, () => source.Build(owner).ToByteString());
        return new ModelSnapshot(body, ByteString.CopyFrom(SHA256.HashData((body ?? ByteString.Empty).Span)), reads);
    }

    private void PublishChannel(Session session, string channelId, ChannelCursor cursor)
    {
        if (cursor.Reads?.IsStale(realm.Clock.Now) == false)
            return;

        cursor.Reads = new ReadSet();
        var messages = Observe(
            $"The channel {channelId}",
            cursor.Reads,
            () =>
                realm.Channels.Read(channelId, cursor.LastIndex) is [_, ..] unread
                && realm.Channels.Delivers(session.Identity, channelId)
                    ? unread
                    : null
        );
        if (messages is null)
            return;

        cursor.LastIndex = messages[^1].Index;
        var batch = new Wire.ServerChannel { ChannelId = channelId, ChannelMessages = { messages } };
        session.Send(FrameKind.Channel, batch.ToByteString(), (int)GameWire.ServiceType.Gateway);
    }

    // The request that led here is already committed, so a faulty model must not keep its result or the other models back.
    private T? Observe<T>(string what, ReadSet reads, Func<T?> compute)
        where T : class
    {
        try
        {
            return realm.Store.Observe(reads, compute);
        }
        catch (Exception exception)
        {
            realm.Log(Severity.Error, $"{what} cannot be published: {exception}");
            return null;
        }
    }

    private sealed class Built(ModelSource source, ModelSnapshot snapshot)
    {
        public ModelSource Source => source;

        public ModelSnapshot Snapshot { get; set; } = snapshot;

        /// <summary>The last round in which it was found up to date.</summary>
        public long Round { get; set; }
    }

    private sealed record Candidate(ModelSource Source, string Owner, ModelCursor Cursor, ModelSnapshot Snapshot);
}
