using Generated.Quarrin.Services.Bundle;

namespace Brask.Server.Bundles;

internal sealed class BundleService(Realm realm) : Service(realm, GameWire.ServiceType.Bundle)
{
    /// <summary>What the engine calls every desktop.</summary>
    public const string Platform = "Android";

    public override void Declare() => PublicModel(ModelType.ModelConstants, BuildConstants);

    private ConstantsServerModel BuildConstants()
    {
        // Client and content ship together, so there is one manifest and every client may use it.
        var manifest = new Manifest
        {
            Version = 1,
            Bundles = { Realm.Options.Bundles.Select(bundle => bundle.Manifest) },
        };
        return new ConstantsServerModel
        {
            DeprecatedPlatformManifests =
            {
                [Platform] = new() { PlatformName = Platform, Manifests = { manifest } },
            },
        };
    }
}
