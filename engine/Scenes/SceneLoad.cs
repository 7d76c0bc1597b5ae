namespace Brask.Engine;

/// <summary>A scene load to poll. When it is done the scene is loaded, unless building it failed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }
    public bool IsDone { get; internal set; }

    /// <summary>From 0 to 1. A scene is built in one go, so there is nothing in between.</summary>
    public float Progress => IsDone ? 1 : 0;
}
