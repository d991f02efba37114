/*
 * Checks that the weapon store and the level agree about the guns. Both tests start in the store,
 * write a level number, load the level scene in the same host, and then read the player's
 * weaponselector, so the saved progress carries over between scenes.
 */
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.weapons;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Economy;

public class WeaponStoreToLevelTests
{
    [Fact]
    public void The_store_sells_every_gun_the_player_carries_in_the_same_order()
    {
        using var menu = StoreMenu.OpenWeaponStore();
        var store = menu.Weapons;
        var guns = store.AllWeapons.Length;
        Assert.Equal(guns, store.AllWeapon3DMesh.Length);
        Assert.Equal(guns, store.WeaponInfo.Length);
        // Each gun's own index must equal its array position, since the saved keys and selection
        // identify guns by that number.
        Assert.All(store.AllWeapons, (w, i) => Assert.Equal(i, w.indexofweapon));
        Assert.All(store.AllWeapons, w => Assert.NotNull(w.LockedTitle));

        menu.Store.SetInt(ProgressKeys.LevelNumber, 1);
        menu.Host.LoadScene(SceneManager.LevelScene);
        menu.Host.Step();
        Assert.Equal(guns, menu.Scene.FindObjectOfType<weaponselector>()!.Weapons.Count);
    }

    [Fact]
    public void The_gun_equipped_in_the_store_is_in_the_players_hands_when_the_next_level_starts()
    {
        using var menu = StoreMenu.OpenWeaponStore();
        menu.Press("Next Weapon");
        menu.Press("Next Weapon");
        Assert.True(menu.Press("Equip"));

        menu.Store.SetInt(ProgressKeys.LevelNumber, 1);
        menu.Host.LoadScene(SceneManager.LevelScene);
        // Waits out the weapon switch with a small margin, so the equipped gun is already in hand
        // when it is checked.
        menu.Host.StepSeconds(weaponselector.SwitchSeconds + 0.1f);
        var inventory = menu.Scene.FindObjectOfType<weaponselector>()!;
        Assert.Equal(2, inventory.currentWeapon);
        // Two Next presses from gun 0 equipped gun 2, and no other gun object may be active beside
        // it.
        Assert.Equal([2], inventory.Weapons.Index().Where(g => g.Item!.ActiveSelf).Select(g => g.Index));
        Assert.All(inventory.HaveWeapons.Take(3), Assert.True);
    }
}
