namespace Brask.Shared.Animations;

/// <summary>A state, and how often it is drawn compared with its siblings.</summary>
public sealed record WeightedState(string StateName, int Weight = 1)
{
    public override string ToString() => Weight == 1 ? StateName : $"{StateName}({Weight})";
}
