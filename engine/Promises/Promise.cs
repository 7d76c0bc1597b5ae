namespace Brask.Engine;

/// <summary>
/// An outcome that comes later. It settles once, and its continuations run inside that call, or at once if it
/// has settled already. A continuation that throws rejects the promise that follows. Main thread only.
/// </summary>
public class Promise
{
    // What a promise does once it has settled: an action, a step of a chain, or the check of a chain's end. Most
    // promises have one, so a list is only made for the second.
    private static readonly object EndOfChain = new();

    // Stands for what a handled failure goes on with; it is settled, so nothing can be added to it or change it.
    private static readonly Promise HandledFailure = Resolved();

    private object? _first;
    private List<object>? _more;

    /// <summary>Raised for a failure that reaches <see cref="Done()"/>. Without a listener it is logged.</summary>
    public static event Action<Exception>? Unhandled;

    public PromiseState State { get; private set; }

    public bool IsPending => State == PromiseState.Pending;

    /// <summary>Why the promise was rejected, if it was.</summary>
    public Exception? Failure { get; private set; }

    public static Promise Resolved() => new() { State = PromiseState.Resolved };

    public static Promise<T> Resolved<T>(T value)
    {
        var promise = new Promise<T>();
        promise.Resolve(value);
        return promise;
    }

    public static Promise Rejected(Exception failure) => new() { State = PromiseState.Rejected, Failure = failure };

    public static Promise<T> Rejected<T>(Exception failure) =>
        new() { State = PromiseState.Rejected, Failure = failure };

    /// <summary>Calls a function now, and turns what it throws at once into a rejection.</summary>
    public static Promise Try(Func<Promise> start) => Resolved().Then(start);

    /// <inheritdoc cref="Try(Func{Promise})"/>
    public static Promise<T> Try<T>(Func<Promise<T>> start) => Resolved().Then(start);

    /// <summary>Resolves when all have resolved; rejects with the first failure.</summary>
    public static Promise All(params IEnumerable<Promise> promises)
    {
        var parts = promises.ToList();
        if (parts.Count == 0)
        {
            return Resolved();
        }
        var join = new Join(parts.Count);
        foreach (var part in parts)
        {
            if (part.IsPending)
            {
                join.After(part);
            }
            else
            {
                join.Count(part);
            }
        }
        return join.All;
    }

    /// <summary>Resolves with all the values, in the order given; rejects with the first failure.</summary>
    public static Promise<List<T>> All<T>(params IEnumerable<Promise<T>> promises)
    {
        var parts = promises.ToList();
        return All(parts.Cast<Promise>()).Map(() => parts.ConvertAll(part => part.Value));
    }

    /// <summary>Settles like whichever settles first.</summary>
    public static Promise Race(params IEnumerable<Promise> promises) => Racing(new Promise(), promises);

    /// <inheritdoc cref="Race(IEnumerable{Promise})"/>
    public static Promise<T> Race<T>(params IEnumerable<Promise<T>> promises) => Racing(new Promise<T>(), promises);

    /// <summary>Starts each step when the one before has resolved.</summary>
    public static Promise Sequence(params IEnumerable<Func<Promise>> steps) =>
        steps.ToList().Aggregate(Resolved(), (chain, step) => chain.Then(step));

    public virtual void Resolve() => Settle(null);

    public void Reject(Exception failure) => Settle(failure ?? throw new ArgumentNullException(nameof(failure)));

    public Promise Then(Action onResolved) => Continue(new Promise(), StepKind.ThenAction, onResolved);

    public Promise Then(Func<Promise> onResolved) => Continue(new Promise(), StepKind.Then, onResolved);

    public Promise<TNext> Then<TNext>(Func<Promise<TNext>> onResolved) =>
        Continue(new Promise<TNext>(), StepKind.Then, onResolved);

    /// <summary>Resolves with a value that is worked out once this promise has resolved.</summary>
    public Promise<TNext> Map<TNext>(Func<TNext> onResolved) => Then(() => Resolved(onResolved()));

    /// <summary>Handles a failure: the chain goes on as resolved, unless the handler throws.</summary>
    public Promise Catch(Action<Exception> onRejected) => Continue(new Promise(), StepKind.CatchAction, onRejected);

    /// <summary>Handles a failure: the chain goes on like the promise that the handler returns.</summary>
    public Promise Catch(Func<Exception, Promise> onRejected) => Continue(new Promise(), StepKind.Catch, onRejected);

    /// <summary>Runs on both outcomes and passes the outcome on.</summary>
    public Promise Finally(Action onSettled) => Continue(new Promise(), StepKind.Finally, onSettled);

    /// <summary>Ends a chain: a failure that gets this far is reported through <see cref="Unhandled"/>.</summary>
    public void Done() => WhenSettled(EndOfChain);

    public void Done(Action onResolved) => Then(onResolved).Done();

    /// <summary>Takes over the outcome of a settled promise.</summary>
    private protected virtual void Adopt(Promise settled) => Settle(settled.Failure);

    /// <summary>Once this promise has settled, lets the next one follow whichever promise the step returns.</summary>
    private protected TNext Continue<TNext>(TNext next, StepKind kind, Delegate work)
        where TNext : Promise
    {
        WhenSettled(new Step(this, next, kind, work));
        return next;
    }

    private protected void Continue(Link link) => WhenSettled(link);

    private protected void Settle(Exception? failure)
    {
        RequirePending();
        Failure = failure;
        State = failure is null ? PromiseState.Resolved : PromiseState.Rejected;
        var (first, more) = (_first, _more);
        (_first, _more) = (null, null);
        if (first is not null)
        {
            Run(first);
        }
        if (more is not null)
        {
            foreach (var continuation in more)
            {
                Run(continuation);
            }
        }
    }

    private protected void RequirePending()
    {
        if (!IsPending)
        {
            throw new InvalidOperationException($"The promise has been {State.ToString().ToLowerInvariant()} already.");
        }
    }

    private static TPromise Racing<TPromise>(TPromise race, IEnumerable<TPromise> promises)
        where TPromise : Promise
    {
        var runners = promises.ToList();
        if (runners.Count == 0)
        {
            throw new ArgumentException("A race needs at least one promise.", nameof(promises));
        }
        runners.ForEach(runner => runner.WhenSettled(() => race.AdoptIfPending(runner)));
        return race;
    }

    private void AdoptIfPending(Promise settled)
    {
        if (IsPending)
        {
            Adopt(settled);
        }
    }

    private void WhenSettled(object continuation)
    {
        if (!IsPending)
        {
            Run(continuation);
        }
        else if (_first is null)
        {
            _first = continuation;
        }
        else
        {
            (_more ??= []).Add(continuation);
        }
    }

    private void Run(object continuation)
    {
        switch (continuation)
        {
            case Link link:
                link.Run();
                break;
            case Action action:
                action();
                break;
            default:
                if (Failure is not null)
                {
                    (Unhandled ?? EngineLog.Exception)(Failure);
                }
                break;
        }
    }

    private protected enum StepKind
    {
        Then,
        ThenAction,
        Catch,
        CatchAction,
        Finally,
    }

    /// <summary>
    /// One link of a chain: it runs its work once the promise before it has settled, and then lets the next promise
    /// follow whichever promise that work gave, waiting for it if it is still pending. One object does both.
    /// </summary>
    private protected abstract class Link(Promise next)
    {
        private Promise? _source;

        public void Run()
        {
            if (_source is not null)
            {
                next.AdoptIfPending(_source);
                return;
            }
            Promise source;
            try
            {
                source = Work() ?? throw new InvalidOperationException("A continuation returned no promise.");
            }
            catch (Exception failure)
            {
                source = Rejected(failure);
            }
            if (source.IsPending)
            {
                _source = source;
                source.WhenSettled(this);
            }
            else
            {
                next.AdoptIfPending(source);
            }
        }

        /// <summary>What the next promise follows; a failure that it throws rejects it.</summary>
        protected abstract Promise Work();
    }

    private sealed class Step(Promise previous, Promise next, StepKind kind, Delegate work) : Link(next)
    {
        protected override Promise Work()
        {
            var failure = previous.Failure;
            switch (kind)
            {
                case StepKind.Then when failure is null:
                    return ((Func<Promise>)work)();
                case StepKind.ThenAction when failure is null:
                    ((Action)work)();
                    return previous;
                case StepKind.Catch when failure is not null:
                    return ((Func<Exception, Promise>)work)(failure);
                case StepKind.CatchAction when failure is not null:
                    ((Action<Exception>)work)(failure);
                    return HandledFailure;
                case StepKind.Finally:
                    ((Action)work)();
                    return previous;
                default:
                    return previous;
            }
        }
    }

    /// <summary>Counts the parts of <see cref="All(IEnumerable{Promise})"/> as they settle.</summary>
    private sealed class Join(int parts)
    {
        private int _left = parts;

        public Promise All { get; } = new();

        public void After(Promise part) => part.WhenSettled(() => Count(part));

        public void Count(Promise part)
        {
            if (All.IsPending && (part.Failure is not null || --_left == 0))
            {
                All.Settle(part.Failure);
            }
        }
    }
}
