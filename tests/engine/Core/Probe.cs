/*
 * Appends a named line to a list that the caller passes in, so probes sharing one list show the
 * order of hooks across components.
 */
namespace Brask.Engine.Tests.Core;

/// <summary>Writes down its hooks as they are called.</summary>
internal sealed class Probe(string name, List<string> calls) : Component
{
    /// <summary>
    /// Runs after the probe's own line is added, so whatever it sets off is listed below that line.
    /// </summary>
    public Action? WhenCreated { get; init; }
    public Action? WhenEnabled { get; init; }

    protected override void OnCreated()
    {
        calls.Add($"{name} created");
        WhenCreated?.Invoke();
    }

    protected override void OnEnabled()
    {
        calls.Add($"{name} enabled");
        WhenEnabled?.Invoke();
    }

    protected override void OnStart() => calls.Add($"{name} start");

    protected override void OnUpdate() => calls.Add($"{name} update");

    protected override void OnLateStep() => calls.Add($"{name} late");

    protected override void OnDisabled() => calls.Add($"{name} disabled");

    protected override void OnDestroyed() => calls.Add($"{name} destroyed");
}
