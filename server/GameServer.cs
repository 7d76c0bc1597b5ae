using Google.Protobuf;
using FrameKind = Generated.Zentu.Services.Gateway.ServerFrame.Types.Kind;

namespace Brask.Server;

/// <summary>
/// The whole game without a network and without a thread of its own: a host connects sessions and calls
/// <see cref="Tick"/>. Any thread may call it; it does one thing at a time.
/// </summary>
public sealed class GameServer : IDisposable
{
    /// <summary>The longest that an answered commit waits for the saved game's main file while the game runs.</summary>
    public static readonly TimeSpan CatchUpInterval = TimeSpan.FromSeconds(5);

    // Ticks come a second apart, one may come late, and the catch-up itself takes a while.
    internal static readonly TimeSpan CatchUpLead = TimeSpan.FromSeconds(2);

    /// <summary>
    /// In bytes, for all sessions together, the ones that have closed but not yet sent everything too: a program that
    /// opens many connections and reads each slowly cannot pin more than this.
    /// </summary>
    internal const long MostWaitingBytesInAll = 4L * Session.MostWaitingBytes;

    private readonly Lock _gate = new();
    private readonly Store _store;

    // Each session that had something waiting when it last sent; those that have since sent it all leave at a tick.
    private readonly HashSet<Session> _holding = [];
    private long _waitingBytes;
    private bool _stopped;

    // The game's own frames that wait for the gate or are being handled: other sessions' frames give way to them.
    private int _ownWaiting;

    /// <summary>Opens the saved game and catches up with the time that has passed since it was last played.</summary>
    /// <exception cref="StoreException">The saved game is damaged, too new or cannot be written.</exception>
    public GameServer(ServerOptions options)
    {
        _store = new Store(options.StorePath);
        try
        {
            Realm = new Realm(options, _store);
            Realm.Start();
        }
        catch
        {
            _store.Dispose();
            throw;
        }
    }

    internal Realm Realm { get; }

    /// <summary>Reads a saved game as a start would, and changes nothing, so that a host can refuse early.</summary>
    /// <exception cref="StoreException">The saved game is damaged, too new or not a saved game.</exception>
    public static void Inspect(string storePath) => new Store(storePath).Dispose();

    /// <summary>What waits in the sessions' queues, in bytes.</summary>
    internal long WaitingBytes => Interlocked.Read(ref _waitingBytes);

    /// <summary>
    /// Builds the models that every client subscribes to before it logs in, so that the first answer comes sooner. A
    /// host calls it while it waits for its first client; what changes later is built again as always.
    /// </summary>
    public void PreparePublicModels()
    {
        lock (_gate)
        {
            if (!_stopped)
                Guard(Realm.Publisher.PreparePublic);
        }
    }

    /// <param name="isOwn">
    /// Whether the connection is the game's own, which is let in to its account past the bound on the account's
    /// sessions, so that another program that holds them all cannot keep the player out.
    /// </param>
    public Session Connect(bool isOwn = false)
    {
        lock (_gate)
        {
            var now = Realm.Options.RealTime.GetTimestamp();
            var session = new Session(this, isOwn) { Connected = now, LastHeard = now };
            if (_stopped)
                session.Close();
            else
                Realm.Sessions.Add(session);
            return session;
        }
    }

    /// <summary>Applies the rules that run on time and pushes what they changed. Once a second is enough.</summary>
    public void Tick()
    {
        lock (_gate)
        {
            if (_stopped)
                return;
            _holding.RemoveWhere(session => session.WaitingBytes == 0);
            Guard(Realm.CatchUp);
            Guard(Realm.Publisher.Publish);
        }

        // Outside the gate, so that requests are answered meanwhile.
        if (_store.MainFileBehind >= CatchUpInterval - CatchUpLead)
            _store.CatchUpMainFile();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopped = true;
            Realm.CloseLog();
            Realm.Sessions.ForEach(session => session.Close());
            Realm.Sessions.Clear();
            Realm.Logins.Clear();
            _store.Dispose();
        }
    }

    /// <summary>Lets a test read or arrange state, in a transaction whose changes are pushed like any other.</summary>
    internal T Run<T>(Func<Realm, T> work)
    {
        T result = default!;
        Run(realm =>
        {
            result = work(realm);
        });
        return result;
    }

    internal void Run(Action<Realm> work)
    {
        lock (_gate)
        {
            Realm.CatchUp();
            Realm.Transact(() =>
            {
                work(Realm);
                foreach (var accountId in Realm.Roster.AccountIds)
                    Realm.Roster.Settle(accountId);
            });
            Realm.Publisher.Publish();
        }
    }

    internal void Disconnect(Session session)
    {
        lock (_gate)
        {
            session.Close();
            Realm.Sessions.Remove(session);
            Realm.Logins.Move(session, session.Identity?.AccountId, null);
        }
    }

    internal void Receive(Session session, ReadOnlySpan<byte> bytes)
    {
        // Heard as it comes, not once the game gets to it: a frame that waits for another's request is no silence.
        session.Heard(Realm.Options.RealTime.GetTimestamp());
        try
        {
            Admit(session, bytes);
        }
        finally
        {
            session.Answered(Realm.Options.RealTime.GetTimestamp());
        }
    }

    private void Admit(Session session, ReadOnlySpan<byte> bytes)
    {
        if (!session.IsOwn)
        {
            // The gate is not first come, first served: another program that sends as fast as it is answered would
            // take it again and again before the player's frame. This waits for one frame of his at most.
            var spin = new SpinWait();
            while (Volatile.Read(ref _ownWaiting) > 0)
                spin.SpinOnce();
            Handle(session, bytes);
            return;
        }
        Interlocked.Increment(ref _ownWaiting);
        try
        {
            Handle(session, bytes);
        }
        finally
        {
            Interlocked.Decrement(ref _ownWaiting);
        }
    }

    private void Handle(Session session, ReadOnlySpan<byte> bytes)
    {
        lock (_gate)
        {
            if (session.IsClosed)
                return;
            if (Parse(bytes) is not { } frame)
            {
                // Without a frame id there is nothing to answer, and closing at least spares the client its time-out.
                Realm.Log(session, Severity.Warning, "Closed a connection that sent something other than a frame.");
                Disconnect(session);
                return;
            }

            Guard(Realm.CatchUp);
            Realm.Speaker = session;
            var (kind, answer) = Answer(session, frame);
            Realm.Speaker = null;
            Guard(Realm.Publisher.Publish);
            session.Send(kind, answer, frame.ServiceType, frame.FrameId);
        }
    }

    /// <summary>Gives up on a client that has stopped reading, and lets go of what waited for it.</summary>
    internal void Drop(Session session)
    {
        lock (_gate)
        {
            if (session.IsClosed)
                return;
            Realm.Log(session, Severity.Warning, "Dropped a connection that had stopped reading.");
            Disconnect(session);
            session.Abandon();
        }
    }

    internal void CountWaiting(long bytes) => Interlocked.Add(ref _waitingBytes, bytes);

    /// <summary>
    /// Notes that a session has frames waiting. When all sessions together hold too much, what waits for closed ones
    /// goes first, since they are past helping, and then the open ones that hold the most are dropped.
    /// </summary>
    internal void Hold(Session session)
    {
        lock (_gate)
        {
            _holding.Add(session);
            if (WaitingBytes <= MostWaitingBytesInAll)
                return;

            _holding.RemoveWhere(holder => holder.WaitingBytes == 0);
            foreach (var closed in _holding.Where(holder => holder.IsClosed).ToList())
            {
                closed.Abandon();
                _holding.Remove(closed);
            }
            while (
                WaitingBytes > MostWaitingBytesInAll && _holding.MaxBy(holder => holder.WaitingBytes) is { } greediest
            )
            {
                Drop(greediest);
                _holding.Remove(greediest);
            }
        }
    }

    /// <summary>
    /// Ends the session, with a goodbye, if it has no login and has sent nothing for the limit, or, unless it is the
    /// game's own, if it has had the limit since it came. The game's client asks the time every half minute while the
    /// player reads the terms, so of its connections only one that has gone quiet ends.
    /// </summary>
    /// <returns>When to look again, or null once the session has ended.</returns>
    internal TimeSpan? EndIfIdleWithoutLogin(Session session)
    {
        lock (_gate)
        {
            if (session.IsClosed)
                return null;
            var limit = Realm.Options.LoginTimeLimit;
            if (session.Identity is not null)
                return limit;
            // A question that waits for the game is no silence, however long the game takes: the silence starts
            // with its answer.
            var left = session.IsWaitingForGame
                ? limit
                : limit - Realm.Options.RealTime.GetElapsedTime(session.LastHeard);
            // Another program's connection has the limit from its coming, however often it asks: none can keep a
            // place without a login for ever by asking the time.
            var sinceConnected = limit - Realm.Options.RealTime.GetElapsedTime(session.Connected);
            if (!session.IsOwn && sinceConnected < left)
                left = sinceConnected;
            if (left > TimeSpan.Zero)
                return left;
            Disconnect(session);
            return null;
        }
    }

    private (FrameKind, ByteString) Answer(Session session, GatewayWire.ClientFrame frame)
    {
        var type = (GameWire.ServiceType)frame.ServiceType;
        try
        {
            Require.Valid(frame.Kind == GatewayWire.ClientFrame.Types.Kind.Request, "the frame is no request");
            Require.Valid(Realm.Services.TryGetValue(type, out var service), $"there is no service {type}");
            var result = ByteString.Empty;
            Realm.Transact(() => result = service.Answer(session, frame.KindId, frame.Payload).ToByteString());
            return (FrameKind.Result, result);
        }
        catch (Refusal refusal)
        {
            Realm.Log(Severity.Info, $"Refused {type}.{frame.KindId}: {refusal.Message}");
            return (FrameKind.Error, refusal.ToError().ToByteString());
        }
        catch (Exception exception)
        {
            Realm.Log(Severity.Error, $"The request {type}.{frame.KindId} failed: {exception}");
            return (FrameKind.Error, new ErrorWire.Error { Code = ErrorWire.Code.Internal }.ToByteString());
        }
    }

    // A full disk may be gone by the next tick, and what could not be done is then tried again.
    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (StoreException exception)
        {
            Realm.Log(Severity.Error, exception.Message);
        }
    }

    private static GatewayWire.ClientFrame? Parse(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return GatewayWire.ClientFrame.Parser.ParseFrom(bytes);
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }
}
