/*
 * Checks which addresses Host.OpenAddress passes on to the browser, and that a device id follows
 * the folder it is detected from.
 */
namespace Brask.Engine.Tests.Storage;

public sealed class HostTests
{
    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("HTTP://127.0.0.1:8080/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesReachTheBrowser(string address, bool isOpened)
    {
        using var stage = new Stage();
        var opened = new List<Uri>();
        // This delegate reports success, so a false from OpenAddress means the address was turned
        // down earlier; the empty list confirms that no page got through.
        Host.Browser = page =>
        {
            opened.Add(page);
            return true;
        };

        Assert.Equal(isOpened, Host.OpenAddress(address));
        Assert.Equal(isOpened ? 1 : 0, opened.Count);
    }

    [Fact]
    public void TheDeviceIdBelongsToTheProfile()
    {
        using var profile = new TemporaryFolder();
        using var other = new TemporaryFolder();

        Assert.Equal(DeviceInfo.Detect(profile.Path).UniqueId, DeviceInfo.Detect(profile.Path).UniqueId);
        Assert.NotEqual(DeviceInfo.Detect(profile.Path).UniqueId, DeviceInfo.Detect(other.Path).UniqueId);
    }
}
