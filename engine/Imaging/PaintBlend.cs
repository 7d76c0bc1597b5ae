namespace Brask.Engine;

/// <summary>How new paint combines with what is already there.</summary>
public enum PaintBlend
{
    Over,
    Multiply,
    Add,

    /// <summary>Paints only where there is paint already.</summary>
    Inside,

    /// <summary>Paints underneath what is there.</summary>
    Behind,

    /// <summary>Cuts the shape out.</summary>
    Erase,
}
