namespace Brask.Server.Framework;

/// <summary>
/// Keeps what clients can make the server log within bounds, so that no program on the machine fills the disk through
/// the log. A connection that has not logged in may cause a few lines, and all of those together a few more; a player's
/// connection may cause a steady trickle, in bursts.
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

    public enum Verdict
    {
        Log,

        /// <summary>The first line that is dropped: the notice goes in its place.</summary>
        LogNotice,
        Drop,
    }

    public Verdict Judge(Session session, int characters)
    {
        var verdict = Admit(session, characters);
        if (verdict == Verdict.Log)
            return verdict;

        // Each new connection could earn a notice, so those of guests come out of what all guests share.
        if (session.HeldBackLines++ > 0)
            return Verdict.Drop;
        if (session.Identity is not null)
            return Verdict.LogNotice;
        if (!_allGuests.Holds(Notice.Length))
            return Verdict.Drop;
        _allGuests.Take(Notice.Length);
        return Verdict.LogNotice;
    }

    private Verdict Admit(Session session, int characters)
    {
        if (session.Identity is not null)
        {
            var member = session.MemberLog ??= new LogAllowance(time, MemberCapacity, MemberPerSecond);
            if (!member.Holds(characters))
                return Verdict.Drop;
            member.Take(characters);
            return Verdict.Log;
        }

        var guest = session.GuestLog ??= new LogAllowance(time, GuestCapacity, 0);
        if (!guest.Holds(characters) || !_allGuests.Holds(characters))
            return Verdict.Drop;
        guest.Take(characters);
        _allGuests.Take(characters);
        return Verdict.Log;
    }
}
