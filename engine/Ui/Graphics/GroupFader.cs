namespace Brask.Engine;

/// <summary>Fades a node with everything below it, and can take them all out of the pointers' way.</summary>
public sealed class GroupFader : UiComponent
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>When false, pointers pass through the whole group. A group that is merely invisible still takes them.</summary>
    public bool BlocksPointers { get; set; } = true;

    /// <summary>When false, the controls of the group refuse input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The product of all faders on a node and above it.</summary>
    public static float AlphaOf(Node? node)
    {
        var alpha = 1f;
        for (; node is not null; node = node.Parent)
        {
            if (node.Find<GroupFader>() is { Enabled: true } fader)
            {
                alpha *= fader.Alpha;
            }
        }

        return alpha;
    }
}
