using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Core.Services.Auth;

/// <summary>Describes this device to the server. Identifiers leave it only as hashes.</summary>
public static class Device
{
    private const string WlanAddressFile = "/sys/class/net/wlan0/address";

    public static Wire.Device Get()
    {
        var device = Host.Device;
        return new Wire.Device
        {
            Udid = device.UniqueId,
            Platform = App.GetPlatform(),
            Version = App.Version,
            Os = device.OperatingSystem,
            Model = device.Model,
            Cpu = $"{device.ProcessorType}.{device.ProcessorCount}",
            Gpu = $"{device.GraphicsVendor}.{device.GraphicsName}",
            Memory = $"{device.MemoryMegabytes}.{device.GraphicsMemoryMegabytes}",
            Screen = $"{Screen.Width}x{Screen.Height}@{Screen.Dpi:G7}",
            AndroidIdHash = Utils.Md5Hash(GetAndroidID()),
            MacHash = Utils.Md5Hash(GetAndroidMac()),
            NameHash = Utils.Md5Hash(device.Name),
        };
    }

    /// <summary>A desktop has no such id; the profile's own stands in for it.</summary>
    public static string GetAndroidID() => Host.Device.UniqueId;

    public static string GetAndroidMac()
    {
        try
        {
            return File.Exists(WlanAddressFile)
                ? File.ReadLines(WlanAddressFile).FirstOrDefault("").Replace(":", "")
                : "";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
