namespace Brask.Shared.Prefabs;

/// <summary>Marks content for a light-baking tool. The game ignores it.</summary>
public sealed class LightBakeObject : Component
{
    public int level;
}
