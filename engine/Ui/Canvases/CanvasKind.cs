namespace Brask.Engine;

/// <summary>Where a canvas stands.</summary>
public enum CanvasKind
{
    /// <summary>Over its scene's 3D picture, filling the screen. World positions are screen pixels.</summary>
    Overlay,

    /// <summary>In front of a camera, filling its view. What stands nearer to the camera is drawn over it.</summary>
    CameraSpace,

    /// <summary>Wherever its node is in the world. It is drawn and hit from both sides.</summary>
    WorldSpace,

    /// <summary>A part of the canvas above it that can be hidden, or sorted, on its own.</summary>
    Nested,
}
