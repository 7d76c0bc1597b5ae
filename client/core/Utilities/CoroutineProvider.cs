/*
 * Keeps one component as the host on which Run starts routines from static code; the component
 * must have been created before the first call, or Run throws.
 */
namespace Brask.Core.Utilities;

/// <summary>Hosts the routines that belong to no screen, for the whole run.</summary>
public sealed class CoroutineProvider : Component
{
    private static CoroutineProvider? _instance;

    public static Routine Run(IEnumerator<Wait> routine) =>
        (_instance ?? throw new InvalidOperationException("The routine host has not been created.")).StartRoutine(
            routine
        );

    public static void Stop(Routine handle) => handle.Stop();

    /// <summary>
    /// A second instance throws before the assignment takes place, so the first one stays the host.
    /// </summary>
    protected override void OnCreated() =>
        _instance = _instance is null
            ? this
            : throw new InvalidOperationException("CoroutineProvider instance already exists");

    protected override void OnDestroyed()
    {
        // Destroying a rejected second instance must not unseat the host that is still in use.
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
