namespace Brask.Engine;

/// <summary>
/// An outcome that comes later. It settles once, and its continuations run inside that call, or at once if it
/// has settled already. A continuation that throws rejects the promise that follows. Main thread only.
/// </summary>
public class Promise
{
    private List<Action>? _continuations;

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
        var all = new Promise();
        var parts = promises.ToList();
        var left = parts.Count;
        foreach (var part in parts)
        {
            part.WhenSettled(() =>
            {
                if (all.IsPending && (part.Failure is not null || --left == 0))
                {
                    all.Settle(part.Failure);
                }
            });
        }
        return parts.Count == 0 ? Resolved() : all;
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

    public Promise Then(Action onResolved) =>
        Then(() =>
        {
            onResolved();
            return this;
        });

    public Promise Then(Func<Promise> onResolved) =>
        Continue(new Promise(), () => Failure is null ? onResolved() : this);

    public Promise<TNext> Then<TNext>(Func<Promise<TNext>> onResolved) =>
        Continue(new Promise<TNext>(), () => Failure is null ? onResolved() : this);

    /// <summary>Resolves with a value that is worked out once this promise has resolved.</summary>
    public Promise<TNext> Map<TNext>(Func<TNext> onResolved) => Then(() => Resolved(onResolved()));

    /// <summary>Handles a failure: the chain goes on as resolved, unless the handler throws.</summary>
    public Promise Catch(Action<Exception> onRejected) =>
        Catch(failure =>
        {
            onRejected(failure);
            return Resolved();
        });

    /// <summary>Handles a failure: the chain goes on like the promise that the handler returns.</summary>
    public Promise Catch(Func<Exception, Promise> onRejected) =>
        Continue(new Promise(), () => Failure is null ? this : onRejected(Failure));

    /// <summary>Runs on both outcomes and passes the outcome on.</summary>
    public Promise Finally(Action onSettled) => Continue(new Promise(), () => After(onSettled));

    /// <summary>Ends a chain: a failure that gets this far is reported through <see cref="Unhandled"/>.</summary>
    public void Done() =>
        WhenSettled(() =>
        {
            if (Failure is not null)
            {
                (Unhandled ?? EngineLog.Exception)(Failure);
            }
        });

    public void Done(Action onResolved) => Then(onResolved).Done();

    /// <summary>Takes over the outcome of a settled promise.</summary>
    private protected virtual void Adopt(Promise settled) => Settle(settled.Failure);

    private protected Promise After(Action action)
    {
        action();
        return this;
    }

    /// <summary>Once this promise has settled, lets the next one follow whichever promise the step returns.</summary>
    private protected TNext Continue<TNext>(TNext next, Func<Promise> step)
        where TNext : Promise
    {
        WhenSettled(() =>
        {
            Promise source;
            try
            {
                source = step() ?? throw new InvalidOperationException("A continuation returned no promise.");
            }
            catch (Exception failure)
            {
                source = Rejected(failure);
            }
            source.WhenSettled(() => next.AdoptIfPending(source));
        });
        return next;
    }

    private protected void Settle(Exception? failure)
    {
        RequirePending();
        Failure = failure;
        State = failure is null ? PromiseState.Resolved : PromiseState.Rejected;
        var continuations = _continuations;
        _continuations = null;
        continuations?.ForEach(static continuation => continuation());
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

    private void WhenSettled(Action continuation)
    {
        if (IsPending)
        {
            (_continuations ??= []).Add(continuation);
        }
        else
        {
            continuation();
        }
    }
}
