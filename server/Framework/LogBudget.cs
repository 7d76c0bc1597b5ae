namespace Brask.Server.Framework;

/// <summary>
/// Keeps what clients can make the server log within bounds, so that no program on the machine fills the disk through
/// the log. A connection that has not logged in may cause a few lines, and all of those together a few more; a player's
/// connections together may cause a steady trickle, in bursts.
/// </summary>
internal sealed class LogBudget(TimeProvider time)
{
    // In characters. A real client reports a handful of errors before it logs in, and a player's session causes a
    // line now and then: a refused request, an error that the client reports.
    private const int GuestCapacity = 4 * 1024;
    private const int AllGuestsCapacity = 32 * 1024;
    private const int AllGuestsPerSecond = 256;
    private const int MemberCapacity = 64 * 1024;
    private const int MemberPerSecond = 1024;

    public const string Notice = "A connection causes more log lines than it may, and the rest of them are dropped.";

    private readonly LogAllowance _allGuests = new(time, AllGuestsCapacity, AllGuestsPerSecond);

    // By account, since a program with a login could open as many connections on it as it likes.
    private readonly Dictionary<string, Share> _members = [];

    public enum Verdict
    {
        Log,

        /// <summary>The first line that is dropped: the notice goes in its place.</summary>
        LogNotice,
        Drop,
    }

    public Verdict Judge(Session session, int characters)
    {
        if (session.Identity is { } identity)
        {
            if (!_members.TryGetValue(identity.AccountId, out var member))
                _members[identity.AccountId] = member = new Share(
                    new LogAllowance(time, MemberCapacity, MemberPerSecond)
                );
            if (member.Allowance.Holds(characters))
            {
                member.Allowance.Take(characters);
                return Verdict.Log;
            }
            return member.HeldBackLines++ > 0 ? Verdict.Drop : Verdict.LogNotice;
        }

        var guest = session.GuestLog ??= new LogAllowance(time, GuestCapacity, 0);
        if (guest.Holds(characters) && _allGuests.Holds(characters))
        {
            guest.Take(characters);
            _allGuests.Take(characters);
            return Verdict.Log;
        }

        // Each new connection could earn a notice, so those of guests come out of what all guests share.
        if (session.HeldBackLines++ > 0 || !_allGuests.Holds(Notice.Length))
            return Verdict.Drop;
        _allGuests.Take(Notice.Length);
        return Verdict.LogNotice;
    }

    private sealed class Share(LogAllowance allowance)
    {
        public LogAllowance Allowance { get; } = allowance;

        /// <summary>Lines that did not fit the allowance.</summary>
        public int HeldBackLines { get; set; }
    }
}
