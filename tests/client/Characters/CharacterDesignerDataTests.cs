/*
 * Checks how the designer tool finds character textures by the names they carry. A name is split
 * at underscores into gender, body part, id and an optional dye, as in m_head_3_red.
 * TextureHolder.Init builds the index that later lookups read, so the tests call Init before they
 * expect an answer and again after they change an entry. CharDnaCollection passes a question on to
 * the holder for the gender and part, and ReadMeshName applies the same naming scheme to meshes.
 */
using Brask.DesignerTools.CharacterTool.Data.DNA;
using Brask.Shared.Character.Data;
using Brask.Shared.Character.Data.Processed;
using static Brask.DesignerTools.CharacterTool.Data.DNA.CharDnaCollection;

namespace Brask.Client.Tests;

public sealed class CharacterDesignerDataTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TextureNamesGiveIdAndDyeAndTheIndexIsEmptyUntilInit()
    {
        // The third name has a fifth piece: "blue" is read as the dye of id 4 and "old" is
        // ignored.
        var (plain, red, extra) = (Named("m_head_3"), Named("m_head_3_red"), Named("m_head_4_blue_old"));
        var holder = Holder(Gender.m, BodyPart.Head, plain, red, extra);
        Assert.Null(holder.GetClippedTexture(3));

        holder.Init();

        Assert.Equal([TextureHolder.DefaultDye, "red"], holder.GetPossibleDyesByTexture(3));
        // Id 4 has no plain texture, so the default dye is not listed for it as it is for id 3.
        Assert.Equal(["blue"], holder.GetPossibleDyesByTexture(extra.OriginalTexture));
        Assert.Same(red.ClippedTexture, holder.GetClippedTexture(3, "red"));
        Assert.Same(plain.ClippedTexture, holder.GetClippedTexture(3));
        Assert.Null(holder.GetClippedTexture(3, "blue"));
        Assert.Same(red.OriginalTexture, holder.GetOriginalTexture(plain.OriginalTexture, "red"));
        // An unknown dye gives null from GetClippedTexture, but here the texture that was passed
        // in comes back.
        Assert.Same(plain.OriginalTexture, holder.GetOriginalTexture(plain.OriginalTexture, "green"));
    }

    [Fact]
    public void AnUnreadableNameStopsTheIndexThereWithTheEntriesBeforeItKept()
    {
        // "f_legs" has no third piece to read an id from. Init fails on it after indexing id 2 and
        // before reaching id 5.
        var holder = Holder(Gender.f, BodyPart.Legs, Named("f_legs_2"), Named("f_legs"), Named("f_legs_5"));

        Assert.ThrowsAny<IndexOutOfRangeException>(holder.Init);
        Assert.NotNull(holder.GetClippedTexture(2));
        Assert.Null(holder.GetClippedTexture(5));
    }

    [Fact]
    public void ARefreshedClippedTextureCountsOnlyAfterTheNextInit()
    {
        var entry = Named("m_torso_1");
        var holder = Holder(Gender.m, BodyPart.Torso, entry);
        holder.Init();
        var clipped = Clipped();

        // The new clipped texture goes into the entry, while lookups keep answering from the index
        // of the last Init.
        holder.RefreshClippedTexture(entry.OriginalTexture, clipped);
        Assert.Same(entry.ClippedTexture, holder.GetClippedTexture(1));
        holder.Init();
        Assert.Same(clipped, holder.GetClippedTexture(1));

        Assert.Throws<IndexOutOfRangeException>(() =>
            holder.RefreshClippedTexture(Named("m_torso_9").OriginalTexture, clipped)
        );
    }

    [Fact]
    public void UnisexPartsAreLookedUpUnderUnisexWhicheverGenderIsAsked()
    {
        var (glasses, maleHead) = (Named("u_glasses_1"), Named("m_head_1"));
        var collection = new CharDnaCollection
        {
            textureHolders =
            [
                Holder(Gender.m, BodyPart.Glasses, Named("m_glasses_1")),
                Holder(Gender.u, BodyPart.Glasses, glasses),
                Holder(Gender.m, BodyPart.Head, maleHead),
            ],
        };
        collection.Init();

        // Holders exist for both m and u glasses; asking for m still gives the u texture.
        Assert.Same(glasses.ClippedTexture, collection.GetClippedTexture(Gender.m, BodyPart.Glasses, 1));
        Assert.Same(maleHead.ClippedTexture, collection.GetClippedTexture(Gender.m, BodyPart.Head, 1));
        Assert.Null(collection.GetClippedTexture(Gender.f, BodyPart.Head, 1));
        Assert.Equal([TextureHolder.DefaultDye], collection.GetDyes(glasses.OriginalTexture)!);
        Assert.Null(collection.GetDyes(Named("f_head_1").OriginalTexture));
    }

    [Theory]
    [InlineData("M_HEAD_12", Gender.m, BodyPart.Head, 12)]
    [InlineData("u_glasses_3_extra", Gender.u, BodyPart.Glasses, 3)]
    public void AMeshNameGivesGenderPartAndId(string name, Gender gender, BodyPart part, int id)
    {
        // Case does not matter for gender and part, but displayName keeps the name as it was
        // written.
        var mesh = ReadMeshName(name, null);
        Assert.Equal((gender, part, id, name), (mesh.gender, mesh.bodyPart, mesh.id, mesh.displayName));
    }

    /// <summary>
    /// In order: no id, a digit as gender, an unknown part, and an id that is not a number.
    /// </summary>
    [Theory]
    [InlineData("m_head")]
    [InlineData("1_head_2")]
    [InlineData("m_hat_2")]
    [InlineData("m_head_two")]
    public void AnUnreadableMeshNameIsRefused(string name) =>
        Assert.ThrowsAny<Exception>(() => ReadMeshName(name, null));

    private static TextureHolder Holder(Gender gender, BodyPart part, params TextureHolder.TextureData[] textures) =>
        new()
        {
            gender = gender,
            bodyPart = part,
            textureData = textures,
        };

    /// <summary>
    /// Each call makes a new texture, so a second call with the same name is a different key for
    /// lookups by texture.
    /// </summary>
    private static TextureHolder.TextureData Named(string name)
    {
        var texture = Texture.Solid(Color.White);
        texture.Name = name;
        return new(texture, Clipped());
    }

    private static ClippedTextureData Clipped() => new() { texture = new Recipe<Texture>("paint") };
}
