namespace Brask.Engine;

/// <summary>A promise of a value. Wherever the value does not matter it serves as a plain promise.</summary>
public sealed class Promise<T> : Promise
{
    private T? _value;

    /// <summary>The value of a resolved promise.</summary>
    public T Value =>
        State == PromiseState.Resolved ? _value! : throw new InvalidOperationException("The promise has no value.");

    public void Resolve(T value)
    {
        RequirePending();
        _value = value;
        Settle(null);
    }

    public override void Resolve() => throw new InvalidOperationException("This promise resolves with a value.");

    public Promise Then(Action<T> onResolved) => Follow(new Promise(), onResolved);

    public Promise Then(Func<T, Promise> onResolved) => Follow(new Promise(), onResolved);

    public Promise<TNext> Then<TNext>(Func<T, Promise<TNext>> onResolved) => Follow(new Promise<TNext>(), onResolved);

    /// <summary>Resolves with the value converted.</summary>
    public Promise<TNext> Map<TNext>(Func<T, TNext> convert)
    {
        var next = new Promise<TNext>();
        Continue(new Mapping<TNext>(this, next, convert));
        return next;
    }

    /// <summary>Does something with the value and passes it on.</summary>
    public Promise<T> Tap(Action<T> onResolved) => Then(onResolved).Map(() => Value);

    /// <summary>Does something with the value, waits for it, and passes the value on.</summary>
    public Promise<T> Tap(Func<T, Promise> onResolved) => Then(onResolved).Map(() => Value);

    /// <summary>Turns a failure into a value, unless the handler throws.</summary>
    public Promise<T> Recover(Func<Exception, T> onRejected) => RecoverWith(failure => Resolved(onRejected(failure)));

    /// <summary>After a failure, goes on like the promise that the handler returns.</summary>
    public Promise<T> RecoverWith(Func<Exception, Promise<T>> onRejected) =>
        Continue(new Promise<T>(), StepKind.Catch, onRejected);

    /// <inheritdoc cref="Promise.Finally"/>
    public new Promise<T> Finally(Action onSettled) => Continue(new Promise<T>(), StepKind.Finally, onSettled);

    public void Done(Action<T> onResolved) => Then(onResolved).Done();

    private TNext Follow<TNext>(TNext next, Delegate work)
        where TNext : Promise
    {
        Continue(new WithValue(this, next, work));
        return next;
    }

    private protected override void Adopt(Promise settled)
    {
        if (settled.Failure is null)
        {
            _value = ((Promise<T>)settled).Value;
        }
        base.Adopt(settled);
    }

    /// <summary>A step that is given the value: an action, or a function that returns the promise to follow.</summary>
    private sealed class WithValue(Promise<T> previous, Promise next, Delegate work) : Link(next)
    {
        protected override Promise Work()
        {
            if (previous.Failure is not null)
            {
                return previous;
            }
            if (work is Action<T> action)
            {
                action(previous.Value);
                return previous;
            }
            return ((Func<T, Promise>)work)(previous.Value);
        }
    }

    private sealed class Mapping<TNext>(Promise<T> previous, Promise<TNext> next, Func<T, TNext> convert) : Link(next)
    {
        protected override Promise Work() => previous.Failure is null ? Resolved(convert(previous.Value)) : previous;
    }
}
