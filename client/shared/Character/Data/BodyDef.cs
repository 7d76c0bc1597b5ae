namespace Brask.Shared.Character.Data;

/// <summary>The skeleton and the build that a body item gives a character.</summary>
public sealed class BodyDef
{
    public required Recipe<CharController> rootObject;

    public required float Scale { get; init; }

    /// <summary>The weight of every mesh's blend shape, from 0 to 1.</summary>
    public required float Fatness { get; init; }
}
