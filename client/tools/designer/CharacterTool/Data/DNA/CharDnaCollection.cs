using System.Globalization;
using Brask.Shared.Character.Data;
using Brask.Shared.Character.Data.Processed;

namespace Brask.DesignerTools.CharacterTool.Data.DNA;

/// <summary>The designer's catalogue of textures: one holder per gender and body part.</summary>
public sealed class CharDnaCollection
{
    /// <summary>Their textures are the same for both genders, and filed under <see cref="Gender.u"/>.</summary>
    public static readonly BodyPart[] UnisexSlots =
    [
        BodyPart.HeadGear,
        BodyPart.Glasses,
        BodyPart.Eyes,
        BodyPart.Vest,
        BodyPart.Gloves,
        BodyPart.Accessories,
    ];

    public static readonly BodyPart[] MandatorySlots =
    [
        BodyPart.Head,
        BodyPart.Hands,
        BodyPart.Torso,
        BodyPart.Feet,
        BodyPart.Legs,
        BodyPart.Eyes,
        BodyPart.Body,
    ];

    private const char Separator = '_';

    public TextureHolder[] textureHolders = [];

    /// <summary>The letter that names a gender in mesh and texture names.</summary>
    public enum Gender
    {
        u = 0,
        m = 1,
        f = 2,
    }

    public void Init()
    {
        foreach (var holder in textureHolders)
        {
            holder.Init();
        }
    }

    public ClippedTextureData? GetClippedTexture(Gender gender, BodyPart bodyPart, int id) =>
        HolderFor(gender, bodyPart)?.GetClippedTexture(id);

    public ClippedTextureData? GetClippedTexture(Gender gender, BodyPart bodyPart, int id, string dye) =>
        HolderFor(gender, bodyPart)?.GetClippedTexture(id, dye);

    public Texture? GetOriginalTexture(Texture texture, string dye) =>
        HolderOf(texture)?.GetOriginalTexture(texture, dye);

    public IEnumerable<string>? GetDyes(Texture texture) => HolderOf(texture)?.GetPossibleDyesByTexture(texture);

    public IEnumerable<string>? GetDyes(Gender gender, BodyPart bodyPart, int id) =>
        HolderFor(gender, bodyPart)?.GetPossibleDyesByTexture(id);

    /// <summary>Reads a mesh's name, <c>gender_part_id</c>: the letter and the part in any case, the id in decimal.</summary>
    public static MeshDna MeshCompToMeshDna(MeshComponent component) => ReadMeshName(component.Node.Name, component);

    internal static MeshDna ReadMeshName(string name, MeshComponent? component)
    {
        var parts = name.Split(Separator);
        return new MeshDna
        {
            gender = ParseName<Gender>(parts[0]),
            bodyPart = ParseName<BodyPart>(parts[1]),
            id = int.Parse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture),
            displayName = name,
            meshComponent = component,
        };
    }

    /// <summary>A member's name in any case; numbers, which the parser would take as well, are refused.</summary>
    private static T ParseName<T>(string name)
        where T : struct, Enum =>
        Enum.GetNames<T>().FirstOrDefault(member => member.Equals(name, StringComparison.OrdinalIgnoreCase))
            is { } found
            ? Enum.Parse<T>(found)
            : throw new ArgumentException($"{name} is no {typeof(T).Name}", nameof(name));

    private TextureHolder? HolderFor(Gender gender, BodyPart bodyPart)
    {
        var filedUnder = UnisexSlots.Contains(bodyPart) ? Gender.u : gender;
        return textureHolders.FirstOrDefault(holder => holder.Gender == filedUnder && holder.BodyPart == bodyPart);
    }

    private TextureHolder? HolderOf(Texture texture) =>
        textureHolders.FirstOrDefault(holder => holder.OriginalTextures.Contains(texture));

    /// <summary>A mesh as the designer lists it.</summary>
    public sealed class MeshDna
    {
        public string displayName = "";
        public Gender gender;
        public BodyPart bodyPart;
        public int id;
        public MeshComponent? meshComponent;
    }
}
