namespace Brask.Server.Framework;

/// <summary>The open sessions that are logged in to each account, so that none has to look through all the others.</summary>
internal sealed class SessionsByAccount
{
    /// <summary>
    /// The game's own needs one, and two for a moment while a lost connection is not yet noticed. More are another
    /// program's, and each one more would make every change of the account cost more.
    /// </summary>
    public const int MostPerAccount = 4;

    private static readonly IReadOnlySet<Session> None = new HashSet<Session>();

    private readonly Dictionary<string, HashSet<Session>> _byAccount = [];

    public IReadOnlySet<Session> Of(string accountId) => _byAccount.GetValueOrDefault(accountId) ?? None;

    /// <summary>Whether one more session may log in to the account: a session that is in already counts once.</summary>
    public bool Admits(Session session, string accountId)
    {
        var sessions = Of(accountId);
        return session.IsOwn || sessions.Contains(session) || sessions.Count < MostPerAccount;
    }

    public void Move(Session session, string? from, string? to)
    {
        if (from == to)
            return;
        if (from is not null && _byAccount.TryGetValue(from, out var left))
        {
            left.Remove(session);
            if (left.Count == 0)
                _byAccount.Remove(from);
        }
        if (to is not null && !session.IsClosed)
        {
            if (!_byAccount.TryGetValue(to, out var joined))
                _byAccount[to] = joined = [];
            joined.Add(session);
        }
    }

    public void Clear() => _byAccount.Clear();
}
