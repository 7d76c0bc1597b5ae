namespace Brask.Engine;

/// <summary>How a gradient passes from key to key.</summary>
public enum GradientMode
{
    Blend,

    /// <summary>Bands of flat colour: each key holds up to and including its time.</summary>
    Fixed,
}
