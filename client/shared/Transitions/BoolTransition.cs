namespace Brask.Shared.Transitions;

/// <summary>Sets a switch to a value at its end, and to the opposite at its start.</summary>
public sealed class BoolTransition(Action<bool> applier, bool value) : AInstantTransition
{
    /// <summary>Switches a node on or off.</summary>
    public BoolTransition(Node target, bool value)
        : this(target.SetActive, value) { }

    /// <summary>Enables or disables one component, such as an image, and leaves its node alone.</summary>
    public BoolTransition(Component target, bool value)
        : this(isOn => target.Enabled = isOn, value) { }

    public override void Begin() => applier(!value);

    public override void End() => applier(value);
}
