namespace Brask.Engine;

/// <summary>A named set of sprites that comes with downloaded content.</summary>
public sealed class SpriteAtlas(string name, IReadOnlyDictionary<string, Recipe<Sprite>> sprites)
{
    public string Name { get; } = name;
    public IReadOnlyDictionary<string, Recipe<Sprite>> Sprites { get; } = sprites;
}
