namespace Brask.Shared.Character.Data;

/// <summary>The names under which a material takes a texture and the rectangle of it to show.</summary>
public readonly record struct TextureProperties(string Texture, string ScaleOffset)
{
    public static readonly TextureProperties Main = new(Material.MainTextureName, Material.MainTextureAreaName);

    private static readonly TextureProperties[] Layers =
    [
        .. Enumerable.Range(0, 5).Select(layer => new TextureProperties($"_tex{layer}", $"_tex{layer}_ST")),
    ];

    /// <summary>The layer that a part's picture takes in a multi-texture material. Higher layers cover lower ones.</summary>
    public static TextureProperties LayerOf(BodyPart part) =>
        part switch
        {
            BodyPart.Body or BodyPart.Head => Layers[0],
            BodyPart.HairFlat or BodyPart.Tattoo or BodyPart.Feet or BodyPart.Eyes => Layers[1],
            BodyPart.BeardFlat or BodyPart.Torso or BodyPart.Legs or BodyPart.Vest => Layers[2],
            BodyPart.Glasses or BodyPart.HeadGear or BodyPart.Accessories => Layers[2],
            BodyPart.Makeup or BodyPart.Gloves or BodyPart.Hands => Layers[3],
            BodyPart.HairLong => Layers[4],
            _ => throw new ArgumentOutOfRangeException(nameof(part), part, null),
        };
}
