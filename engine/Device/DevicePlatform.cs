namespace Brask.Engine;

/// <summary>The kinds of device that a server tells apart.</summary>
public enum DevicePlatform
{
    Android,
    IPhone,
    Windows,
    MacOS,
    Linux,
    Browser,
}
