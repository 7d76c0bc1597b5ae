namespace Brask.Engine;

/// <summary>What a label does with text that is too much for its box.</summary>
public enum TextOverflow
{
    /// <summary>The text is meant to fit. If it does not, it is drawn all the same and the label reports it.</summary>
    Report,

    /// <summary>The text ends early, with an ellipsis: for names and other outside text.</summary>
    Ellipsis,

    /// <summary>The text may run past the box, as in a marquee or a text field.</summary>
    Spill,
}
