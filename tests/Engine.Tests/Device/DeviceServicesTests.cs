/*
 * Checks the device services with a reachability probe, a link launcher and a clock passed in as
 * delegates, so the results don't depend on the machine or the day.
 */
using Ridgeback.Engine.Device;

namespace Ridgeback.Engine.Tests.Device;

public sealed class DeviceServicesTests
{
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)] // --offline overrides a connected machine
    public void Offline_forces_unreachable(bool offline, bool platformSaysUp, bool reachable) =>
        Assert.Equal(reachable, new Reachability(offline, () => platformSaysUp).IsInternetReachable);

    [Fact]
    public void Today_is_the_local_date_of_the_given_clock()
    {
        var log = new DebugLog();
        var services = new DeviceServices(log, new Reachability(true), new LinkOpener(log, _ => { }),
            () => new DateTime(2026, 12, 23, 23, 59, 59));
        // One second before midnight, the time of day must be dropped without rounding up to the
        // next date.
        Assert.Equal(new DateTime(2026, 12, 23), services.Today);
        Assert.False(services.QuitRequested);
        services.RequestQuit();
        Assert.True(services.QuitRequested);
    }
}
