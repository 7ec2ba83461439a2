/*
 * Checks device facts and link filtering on plain objects: the facts are held to loose limits, and
 * each link case gets a fresh LinkOpener whose return value and Opened list must agree.
 */
using Frostvane.Engine.Platform;

namespace Frostvane.Engine.Tests.Core;

public class PlatformTests
{
    [Fact]
    public void TheMachineIsDescribedWithoutAHost()
    {
        var device = new DeviceFacts();
        Assert.InRange(device.SystemMemoryMegabytes, 256, int.MaxValue);
        Assert.NotEmpty(device.DeviceModel);
        Assert.DoesNotContain("iPhone", device.DeviceModel);
    }

    [Theory]
    [InlineData("https://frostvane.example/terms?lang=en", true)]
    [InlineData("http://frostvane.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("frostvane.example/no-scheme", false)]
    [InlineData("", false)]
    public void OnlyWebLinksAreOpened(string url, bool opened)
    {
        var links = new LinkOpener();
        Assert.Equal(opened, links.Open(url));
        // A refused link must leave no record, so a false result goes with a count of zero.
        Assert.Equal(opened ? 1 : 0, links.Opened.Count);
    }
}
