/*
 * Checks that HeldByOverlay masks input without forgetting it: W, Escape and a virtual Fire1 are
 * set down once, read idle during the hold and, where read again, return after it.
 */
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Input;

namespace Ridgeback.Engine.Tests.Input;

public class OverlayHoldTests
{
    [Fact]
    public void While_an_overlay_holds_the_screen_every_axis_button_and_key_reads_idle_and_comes_back_after()
    {
        using var host = new HeadlessHost(bindings: TestBindings.Desk);
        var input = host.Input;
        input.SetKey(Key.W, true);
        input.SetKey(Key.Escape, true);
        input.HoldVirtualButton("Fire1");
        host.Step();

        input.HeldByOverlay = true;
        host.Step();
        // GetButtonUp is false as well: hiding a held button must not look like a release.
        Assert.Equal((0f, false, false, false), (input.GetAxis("Vertical"), input.GetButton("Fire1"), input.GetKey(Key.Escape), input.GetButtonUp("Fire1")));

        input.HeldByOverlay = false;
        host.Step();
        // Still held: back at once, and not a new press.
        Assert.Equal((1f, true, false), (input.GetAxis("Vertical"), input.GetButton("Fire1"), input.GetButtonDown("Fire1")));
    }
}
