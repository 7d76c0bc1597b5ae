namespace Brask.Engine;

/// <summary>What decides a rect's size along one axis.</summary>
public enum SizeMode
{
    /// <summary>Its anchors, or the group that it is in.</summary>
    Auto,

    /// <summary>Code: layout keeps whatever size the rect is given, so the size can be animated inside a group.</summary>
    Fixed,

    /// <summary>Its text, or the children of its group. With neither, it is as good as fixed.</summary>
    Content,
}
