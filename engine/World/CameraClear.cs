namespace Brask.Engine;

/// <summary>What a camera puts behind the things it draws.</summary>
public enum CameraClear
{
    /// <summary>The sky of its lighting.</summary>
    Sky,

    /// <summary>Its background colour, which may be transparent.</summary>
    Color,

    /// <summary>Whatever was drawn before.</summary>
    Nothing,
}
