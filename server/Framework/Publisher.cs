using System.Security.Cryptography;
using Google.Protobuf;
using FrameKind = Generated.Zentu.Services.Gateway.ServerFrame.Types.Kind;

namespace Brask.Server.Framework;

/// <summary>Brings each session up to date with the committed state: changed models first, then new channel messages.</summary>
internal sealed class Publisher(Realm realm)
{
    private readonly Table<PushedModels> _pushed = realm.Store.AccountTable<PushedModels>("pushed");
    private readonly Dictionary<(string Model, string Owner), ModelSnapshot> _snapshots = [];

    public void Publish()
    {
        // A session that has fallen too far behind closes, and leaves the list, while it is being sent to.
        foreach (var session in realm.Sessions.ToArray())
        {
            PublishModels(session);
            foreach (var (channelId, cursor) in session.Channels)
                PublishChannel(session, channelId, cursor);
        }
    }

    /// <summary>Builds every public model into the snapshots that sessions share, ahead of the first subscription.</summary>
    public void PreparePublic()
    {
        foreach (var source in realm.Models)
        {
            if (source.IsPublic)
                Snapshot(source, "");
        }
    }

    private void PublishModels(Session session)
    {
        List<Candidate> candidates = [];
        foreach (var source in realm.Models)
        {
            // An account's model may be subscribed to early; it then follows the login.
            var owner = source.IsPublic ? "" : session.Identity?.AccountId;
            if (owner is null || !session.Models.TryGetValue(source.Name, out var cursor))
                continue;

            var snapshot = Snapshot(source, owner);
            if (snapshot.Body is not null && snapshot.Digest != cursor.Digest)
                candidates.Add(new Candidate(source, owner, cursor, snapshot));
        }
        if (candidates.Count == 0)
            return;

        realm.Transact(() => candidates.ForEach(candidate => Push(session, candidate)));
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
        if (_snapshots.TryGetValue((source.Name, owner), out var known) && !known.Reads.IsStale(realm.Clock.Now))
            return known;
        return _snapshots[(source.Name, owner)] = Build(source, owner);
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

    private sealed record Candidate(ModelSource Source, string Owner, ModelCursor Cursor, ModelSnapshot Snapshot);
}
