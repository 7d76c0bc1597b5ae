/*
 * Prepares the stage that the bike tests share and gives them ways to build looks and groups and
 * to inspect the result. The constructor mounts the game content before it builds the studio, and
 * xUnit runs it anew for each test. Part and DecalOn read the scene itself, so tests judge what is
 * really shown.
 */
using Brask.Content;
using Brask.GameData.Bikes;
using Brask.Shared.Bikes;
using Generated.Quarrin.Services.Group;

namespace Brask.Client.Tests.Bikes;

/// <summary>A stage with the game's content and the bikes' managers.</summary>
public abstract class ABikeTest : AppOnStageTest
{
    protected const int RedTank = 90001;
    protected const int PeanutTank = 90002;
    protected const int TankFlames = 1090002;
    protected const int TankLogo = 1090006;

    protected static readonly ProfileWire.Profile Owner = new() { AccountId = "owner" };

    protected ABikeTest()
    {
        GameContent.Mount(Stage);
        Studio = Stage.Add(BikeStudioLayout.Build());
    }

    protected Node Studio { get; }

    protected static GroupProfile Group(GroupRankType rank, string member = "owner") =>
        new()
        {
            RealName = "Rats",
            Logo = new() { Foreground = 1 },
            Members =
            {
                new GroupProfile.Types.Member { AccountId = member, Rank = rank },
            },
        };

    /// <summary>The first bike, with other parts.</summary>
    protected static BikeLook LookWith(params int[] partIds)
    {
        var appearance = BikeCatalog.DefaultBike();
        Array.ForEach(partIds, appearance.SetPart);
        return new(appearance, null, Owner, 0);
    }

    /// <summary>
    /// Gives null when no such part is enabled, and throws when two are, which exposes an old part
    /// left visible after a swap.
    /// </summary>
    protected static MeshRenderer? Part(Node bike, string shape) =>
        bike.Subtree()
            .Where(node => node.Name == $"{shape}0_GO")
            .Select(node => node.Get<MeshRenderer>())
            .SingleOrDefault(renderer => renderer.Enabled);

    /// <summary>
    /// The part must be shown; a null result means that it carries no decal.
    /// </summary>
    protected static Texture? DecalOn(Node bike, string shape) =>
        Part(bike, shape)!.Material.GetTexture(BikeMaterials.DecalTextureProperty);
}
