namespace Brask.Engine;

/// <summary>How a surface combines with what lies behind it. Only opaque surfaces cast shadows.</summary>
public enum Blending
{
    Opaque,
    Transparent,
    Additive,
}
