/*
 * Serves the portrait camera settings as a catalog source under one bundle name, each setting
 * supplying its own key.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Character.PortraitSettings;

public sealed class PortraitCamSettingCollection(IEnumerable<PortraitCamSetting> portraitCamSettings)
    : ACatalogSource<PortraitCamSetting>(BundleName, portraitCamSettings)
{
    public const string BundleName = "portraitcamsettings";

    public static string GetBundleNameStatic() => BundleName;
}
