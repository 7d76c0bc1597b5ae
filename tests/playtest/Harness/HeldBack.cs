using System.Diagnostics;
using System.Globalization;

namespace Brask.Playtest;

/// <summary>
/// How long the machine held processes back: the time that their main threads, which play the game, were ready to
/// run and waited for a core, which the system counts for every thread. A limit in real time is weighed against it,
/// since on a machine with no core to spare the game takes longer for no fault of its own, while a game that sleeps or
/// waits is not held and its time counts in full. It is sampled on a thread of its own; of each sample the most held
/// process counts, no more than the time that passed, so that processes held side by side count once. Of a sample,
/// only the wait beyond what the main thread slept counts: a thread that slept had time to spare, as a frame loop
/// that waits for its next frame does, so a late start cost it nothing, and a game that sleeps or waits elsewhere
/// while that loop paces itself is not excused by its wake-ups. The game's
/// other threads are not counted: they wait for a core whenever the machine is busy, whether the game waits for them
/// or not, so what they were held would excuse a slow game on any busy machine.
/// </summary>
public sealed class HeldBack : IDisposable
{
    private readonly Func<IEnumerable<int>> _processes;
    private readonly TimeSpan _sampling;
    private readonly Thread _thread;
    private readonly Lock _lock = new();
    private readonly Dictionary<int, Schedule> _last = [];
    private volatile bool _stopped;
    private long _heldNanoseconds;
    private long _lastSample = Stopwatch.GetTimestamp();

    private HeldBack(Func<IEnumerable<int>> processes, TimeSpan sampling)
    {
        (_processes, _sampling) = (processes, sampling);
        Sample();
        _thread = new Thread(Run) { IsBackground = true, Name = "Held back" };
        _thread.Start();
    }

    /// <summary>This process, from now on.</summary>
    public static HeldBack OfThisProcess() => Of(Environment.ProcessId);

    /// <summary>A process, from now on.</summary>
    public static HeldBack Of(int process) => new(() => [process], TimeSpan.FromMilliseconds(100));

    /// <summary>
    /// A process and every process that it starts, and they start, from now on, with others that it waits for, such as
    /// the display that it draws on. It looks for them once a second, since it reads every process's parent.
    /// </summary>
    public static HeldBack OfTree(int process, params int[] besides) =>
        new(() => [.. Tree(process), .. besides], TimeSpan.FromSeconds(1));

    /// <summary>How long it has held them back so far.</summary>
    public TimeSpan Held => Now().Held;

    /// <summary>
    /// A moment, and what had been held back by then: both of the same sample, since finding and reading the processes
    /// takes its own time on a starved machine, and a moment taken apart from its sample would count that time in one
    /// and not the other.
    /// </summary>
    public Mark Now() => Sample();

    /// <summary>
    /// Waits until this much time has passed besides what the machine held the processes back: as long as they need
    /// for what they do in that time at rest, however starved the machine.
    /// </summary>
    public void Sleep(TimeSpan span)
    {
        var from = Now();
        while (Since(from) is var (took, held) && took - held < span)
            Thread.Sleep(span - (took - held));
    }

    public void Dispose()
    {
        _stopped = true;
        _thread.Join();
    }

    private void Run()
    {
        while (!_stopped)
        {
            Thread.Sleep(_sampling);
            Sample();
        }
    }

    private Mark Sample()
    {
        lock (_lock)
        {
            // Found first, which may take long, and read at once after the moment.
            var processes = _processes().ToList();
            var now = Stopwatch.GetTimestamp();
            long most = 0;
            var passed = (long)Stopwatch.GetElapsedTime(_lastSample, now).TotalNanoseconds;
            _lastSample = now;
            foreach (var process in processes)
            {
                if (Read(process) is not { } schedule)
                    continue;
                // A process seen for the first time has been held only since it began, all of which counts.
                var before = _last.GetValueOrDefault(process);
                _last[process] = schedule;
                var (ran, waited) = (schedule.Ran - before.Ran, schedule.Waited - before.Waited);
                var slept = before.Ran == 0 && before.Waited == 0 ? 0 : Math.Max(0, passed - ran - waited);
                most = Math.Max(most, waited - slept);
            }
            // The system adds a wait when it ends, which may have begun before the last sample.
            _heldNanoseconds += Math.Min(most, passed);
            return new Mark(now, TimeSpan.FromTicks(_heldNanoseconds / 100));
        }
    }

    /// <summary>The first two of a main thread's three scheduling figures: nanoseconds run, and waiting for a core.</summary>
    private static Schedule? Read(int process)
    {
        try
        {
            var figures = File.ReadAllText($"/proc/{process}/task/{process}/schedstat").Split(' ');
            return new(
                long.Parse(figures[0], CultureInfo.InvariantCulture),
                long.Parse(figures[1], CultureInfo.InvariantCulture)
            );
        }
        catch (IOException)
        {
            // The process has ended.
            return null;
        }
    }

    /// <summary>
    /// What this process's threads have run, and waited ready to run for a core, since they began: all of them
    /// together, and the wait of those of these names apart (the threads of their own that carry one kind of work), for
    /// a moment's measure against an earlier one.
    /// </summary>
    public static Threads OfThreads(IReadOnlySet<string> named)
    {
        long ran = 0;
        long waited = 0;
        long namedWaited = 0;
        foreach (var thread in Directory.GetDirectories($"/proc/{Environment.ProcessId}/task"))
        {
            try
            {
                var figures = File.ReadAllText(Path.Combine(thread, "schedstat")).Split(' ');
                var (itRan, itWaited) = (
                    long.Parse(figures[0], CultureInfo.InvariantCulture),
                    long.Parse(figures[1], CultureInfo.InvariantCulture)
                );
                (ran, waited) = (ran + itRan, waited + itWaited);
                if (named.Contains(File.ReadAllText(Path.Combine(thread, "comm")).TrimEnd('\n')))
                    namedWaited += itWaited;
            }
            catch (IOException)
            {
                // The thread has ended.
            }
        }
        return new(
            TimeSpan.FromTicks(namedWaited / 100),
            TimeSpan.FromTicks(ran / 100),
            TimeSpan.FromTicks(waited / 100)
        );
    }

    /// <summary>How long the calling thread has waited ready to run for a core since it began.</summary>
    public static TimeSpan ThisThreadWaited() =>
        TimeSpan.FromTicks(
            long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[1], CultureInfo.InvariantCulture)
                / 100
        );

    /// <summary>A process and all that descend from it, by the parent that each names.</summary>
    private static List<int> Tree(int root)
    {
        var parents = new Dictionary<int, List<int>>();
        foreach (var folder in Directory.GetDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), CultureInfo.InvariantCulture, out var process))
                continue;
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(folder, "stat"));
            }
            catch (IOException)
            {
                continue;
            }
            // The name, in parentheses, may hold spaces; the parent comes second after it.
            var after = stat[(stat.LastIndexOf(')') + 2)..].Split(' ', 3);
            var parent = int.Parse(after[1], CultureInfo.InvariantCulture);
            if (!parents.TryGetValue(parent, out var children))
                parents[parent] = children = [];
            children.Add(process);
        }
        List<int> tree = [root];
        for (var each = 0; each < tree.Count; each++)
            tree.AddRange(parents.GetValueOrDefault(tree[each]) ?? []);
        return tree;
    }

    private readonly record struct Schedule(long Ran, long Waited);

    /// <summary>A process's threads' figures: see <see cref="OfThreads"/>.</summary>
    /// <param name="NamedWaited">What the threads of the names asked for waited for a core.</param>
    /// <param name="Ran">What all of them ran.</param>
    /// <param name="Waited">What all of them waited for a core.</param>
    public readonly record struct Threads(TimeSpan NamedWaited, TimeSpan Ran, TimeSpan Waited)
    {
        /// <summary>
        /// Of the time that the threads were ready to run, the share that they waited for a core rather than ran:
        /// nothing when they were never ready.
        /// </summary>
        public double WaitedShare => Ran + Waited > TimeSpan.Zero ? Waited / (Ran + Waited) : 0;

        // A thread that ended between the two takes its figures with it, so that what the others did may seem less.
        public static Threads operator -(Threads later, Threads earlier) =>
            new(
                Max(later.NamedWaited - earlier.NamedWaited),
                Max(later.Ran - earlier.Ran),
                Max(later.Waited - earlier.Waited)
            );

        private static TimeSpan Max(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;
    }

    /// <summary>A moment, and what had been held back by then.</summary>
    public readonly record struct Mark(long Timestamp, TimeSpan Held);

    /// <summary>
    /// Since a mark: the time that passed, and how much of it the machine held back, which is never more. Both end at
    /// the same sample.
    /// </summary>
    public (TimeSpan Took, TimeSpan Held) Since(Mark mark)
    {
        var now = Sample();
        return (Stopwatch.GetElapsedTime(mark.Timestamp, now.Timestamp), now.Held - mark.Held);
    }
}
