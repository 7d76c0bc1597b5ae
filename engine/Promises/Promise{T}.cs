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

    public Promise Then(Action<T> onResolved) => Then(() => onResolved(Value));

    public Promise Then(Func<T, Promise> onResolved) => Then(() => onResolved(Value));

    public Promise<TNext> Then<TNext>(Func<T, Promise<TNext>> onResolved) => Then(() => onResolved(Value));

    /// <summary>Resolves with the value converted.</summary>
    public Promise<TNext> Map<TNext>(Func<T, TNext> convert) => Map(() => convert(Value));

    /// <summary>Does something with the value and passes it on.</summary>
    public Promise<T> Tap(Action<T> onResolved) => Then(onResolved).Map(() => Value);

    /// <summary>Does something with the value, waits for it, and passes the value on.</summary>
    public Promise<T> Tap(Func<T, Promise> onResolved) => Then(onResolved).Map(() => Value);

    /// <summary>Turns a failure into a value, unless the handler throws.</summary>
    public Promise<T> Recover(Func<Exception, T> onRejected) => RecoverWith(failure => Resolved(onRejected(failure)));

    /// <summary>After a failure, goes on like the promise that the handler returns.</summary>
    public Promise<T> RecoverWith(Func<Exception, Promise<T>> onRejected) =>
        Continue(new Promise<T>(), () => Failure is null ? this : onRejected(Failure));

    /// <inheritdoc cref="Promise.Finally"/>
    public new Promise<T> Finally(Action onSettled) => Continue(new Promise<T>(), () => After(onSettled));

    public void Done(Action<T> onResolved) => Then(onResolved).Done();

    private protected override void Adopt(Promise settled)
    {
        if (settled.Failure is null)
        {
            _value = ((Promise<T>)settled).Value;
        }
        base.Adopt(settled);
    }
}
