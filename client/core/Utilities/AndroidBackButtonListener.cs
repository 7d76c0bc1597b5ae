using Brask.Core.System;

namespace Brask.Core.Utilities;

/// <summary>Gives the back key, which is Escape on a desktop, to the foremost context that wants it.</summary>
public sealed class AndroidBackButtonListener : Component
{
    private static readonly SortedDictionary<
        AndroidBackButtonContext,
        (Func<bool> IsCallable, Action Callback)
    > Contexts = [];

    /// <summary>Replaces what was set for the context before. Nothing is ever removed: the predicate decides.</summary>
    public static void SetContextCallback(
        AndroidBackButtonContext context,
        Func<bool> getIsCallable,
        Action callback
    ) => Contexts[context] = (getIsCallable, callback);

    /// <summary>The context that the back key would go to now, if any.</summary>
    public static AndroidBackButtonContext? Foremost =>
        Contexts
            .Reverse()
            .Where(context => context.Value.IsCallable())
            .Select(context => (AndroidBackButtonContext?)context.Key)
            .FirstOrDefault();

    protected override void OnUpdate()
    {
        if (Input.WasKeyPressed(Key.Escape) && App.IsInputEnabled)
        {
            Contexts.Values.Reverse().FirstOrDefault(context => context.IsCallable()).Callback?.Invoke();
        }
    }

    protected override void OnDestroyed() => Contexts.Clear();
}
