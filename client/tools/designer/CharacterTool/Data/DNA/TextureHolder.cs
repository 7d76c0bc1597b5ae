using System.Globalization;
using Brask.Shared.Character.Data;
using Brask.Shared.Character.Data.Processed;

namespace Brask.DesignerTools.CharacterTool.Data.DNA;

/// <summary>
/// The textures of one body part and gender, each with its clipped variant. A texture's name reads
/// <c>gender_part_id[_dye]</c>; the index that the look-ups use is built by <see cref="Init"/>.
/// </summary>
public sealed class TextureHolder
{
    public const string DefaultDye = "default";

    private const char Separator = '_';
    private const int IdPart = 2;
    private const int DyePart = 3;

    public BodyPart bodyPart;
    public CharDnaCollection.Gender gender;
    public TextureData[] textureData = [];

    private readonly List<TexInfo> _texInfos = [];

    public CharDnaCollection.Gender Gender => gender;
    public BodyPart BodyPart => bodyPart;
    public IEnumerable<Texture> OriginalTextures => textureData.Select(data => data.OriginalTexture);

    /// <summary>Indexes the textures anew. A name that cannot be read stops it there, with those before it indexed.</summary>
    public void Init()
    {
        _texInfos.Clear();
        foreach (var data in textureData)
        {
            var parts = data.OriginalTexture.Name.Split(Separator);
            _texInfos.Add(
                new TexInfo(
                    int.Parse(parts[IdPart], NumberStyles.Integer, CultureInfo.InvariantCulture),
                    parts.Length > DyePart ? parts[DyePart] : DefaultDye,
                    data.OriginalTexture,
                    data.ClippedTexture
                )
            );
        }
    }

    public ClippedTextureData? GetClippedTexture(int id) =>
        _texInfos.FirstOrDefault(info => info.Id == id)?.ClippedTextureData;

    public ClippedTextureData? GetClippedTexture(int id, string dye) =>
        _texInfos.FirstOrDefault(info => info.Id == id && info.Dye == dye)?.ClippedTextureData;

    /// <summary>The same texture in another dye, or the texture itself when there is none in that dye.</summary>
    public Texture GetOriginalTexture(Texture texture, string dye)
    {
        var id = IdOf(texture);
        return _texInfos.FirstOrDefault(info => info.Id == id && info.Dye == dye)?.OriginalTex ?? texture;
    }

    public IEnumerable<string> GetPossibleDyesByTexture(Texture texture) => GetPossibleDyesByTexture(IdOf(texture));

    public IEnumerable<string> GetPossibleDyesByTexture(int id) =>
        _texInfos.Where(info => info.Id == id).Select(info => info.Dye);

    /// <summary>Swaps the clipped variant of a texture. The look-ups see it only after the next <see cref="Init"/>.</summary>
    public void RefreshClippedTexture(Texture originalTexture, ClippedTextureData clippedData)
    {
        var index = Array.FindIndex(textureData, data => data.OriginalTexture == originalTexture);
        if (index < 0)
        {
            throw new IndexOutOfRangeException($"{originalTexture.Name} is not a texture of {gender} {bodyPart}");
        }
        textureData[index] = new TextureData(originalTexture, clippedData);
    }

    private int IdOf(Texture texture) => _texInfos.FirstOrDefault(info => info.OriginalTex == texture)?.Id ?? 0;

    /// <summary>A texture as it was filled in, with its clipped variant.</summary>
    public readonly record struct TextureData(Texture OriginalTexture, ClippedTextureData ClippedTexture);

    /// <summary>A texture as the index knows it.</summary>
    public sealed record TexInfo(int Id, string Dye, Texture OriginalTex, ClippedTextureData ClippedTextureData);
}
