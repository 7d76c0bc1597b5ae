/*
 * Counts who needs the spinner in a set of tokens and shows it while the set is not empty. The
 * static Show and Hide work on the one live instance, which registers itself in OnCreated, so
 * calls before that throw.
 */
using Brask.Core.System;

namespace Brask.Core.Loading;

/// <summary>The spinner, visible while anyone holds it. Every show locks input until its hide, so pair them.</summary>
public sealed class LoadingIcon : Component
{
    public required Canvas loadingIconDisplay;
    public required Node loadingIconRender;

    private static LoadingIcon? _instance;

    /// <summary>
    /// Compares by identity, so two senders that are equal by value still hold the spinner
    /// separately.
    /// </summary>
    private readonly HashSet<object> _requesters = new(ReferenceEqualityComparer.Instance);

    private static LoadingIcon Instance =>
        _instance ?? throw new InvalidOperationException("The spinner has not been created.");

    /// <summary>Returns the token to hide it with.</summary>
    public static object Show()
    {
        var token = new object();
        Show(token);
        return token;
    }

    public static void Show(object sender)
    {
        // The set holds a sender once however often it shows, so a single hide releases its hold
        // on the spinner.
        Instance._requesters.Add(sender);
        Instance.Render();
        App.SetInputActive(false);
    }

    public static void Hide(object sender)
    {
        Instance._requesters.Remove(sender);
        Instance.Render();
        App.SetInputActive(true);
    }

    protected override void OnCreated() =>
        _instance = _instance is null
            ? this
            : throw new InvalidOperationException(
                $"There should never be more than one LoadingIcon, but found {Node.Path}"
            );

    protected override void OnDestroyed()
    {
        // A duplicate that was refused in OnCreated must not clear the registration of the real
        // one when it is destroyed.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void Render()
    {
        loadingIconRender.SetActive(_requesters.Count > 0);
        loadingIconDisplay.Node.SetActive(_requesters.Count > 0);
    }
}
