/*
 * Puts a revolver away while a reload, a throw or a strike is running and checks that nothing of
 * the routine outlives it. One test body serves the three cases: start the routine, deactivate the
 * gun's object, check the flags and the thrown or striking prop, then reactivate it and call
 * doNormal. Firing and a full reload at the end prove that the gun works again.
 */
using Ridgeback.Game.weapons;

namespace Ridgeback.Game.Tests.Weapons;

/// <summary>A gun put away in the middle of a reload, a throw or a strike (a switch, a ladder, a pickup, death) comes back clean.</summary>
public class InterruptedRoutineTests
{
    public static TheoryData<string> Routines => new() { "reload", "grenade", "melee" };

    [Theory]
    [MemberData(nameof(Routines))]
    public void A_gun_hidden_mid_routine_frees_the_inventory_and_the_ladder_and_fires_when_shown_again(string routine)
    {
        using var f = GunFixture<revolver>.Start(g =>
        {
            g.currentammo = 6;
            g.ammo = 30;
        });
        f.Inventory.grenade = 2;
        f.Seconds(1.1f);
        // Two rounds of six leave the reload something to fill.
        f.Gun.currentammo = 2;
        switch (routine)
        {
            case "reload": f.Gun.reload(); break;
            case "grenade": f.Hold("ThrowGrenade", 0.05f); break;
            default: f.Hold("Melee", 0.05f); break;
        }
        // Without a routine in progress the hiding below would prove nothing.
        Assert.True(f.Gun.IsReloading || f.Gun.IsRetracted);

        f.Gun.Owner.SetActive(false);
        Assert.True(f.Inventory.canswitch);
        Assert.True(f.Player.canclimb);
        Assert.False(f.Gun.grenadethrower!.ActiveSelf);
        Assert.False(f.Gun.meleeweapon!.ActiveSelf);

        f.Gun.Owner.SetActive(true);
        f.Gun.doNormal();
        f.Seconds(GunFixture<revolver>.ReadyClip + 0.05f);
        Assert.False(f.Gun.IsReloading || f.Gun.IsRetracted);
        var shots = f.Shots;
        f.Hold("Fire1", 0.05f);
        Assert.Equal(shots + 1, f.Shots);
        f.Seconds(GunFixture<revolver>.FireClip);
        f.Gun.currentammo = 2;
        f.Gun.reload();
        Assert.True(f.Gun.IsReloading);
        Assert.True(f.ReloadEnds());
        Assert.Equal(6, f.Gun.currentammo);
    }
}
