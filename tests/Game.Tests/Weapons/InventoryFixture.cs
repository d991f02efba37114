/*
 * Sets up a weapon inventory whose guns record messages instead of shooting, so tests can see what
 * the inventory tells which gun. Start writes the owned guns and the selection to the store, loads
 * the scene that reads them and runs one frame. Tests then turn the wheel through Cycle or drive
 * the host's input directly, and check Shown and the counters of each RecordingGun.
 */
using Ridgeback.Content.Controls;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.Tests.Player;
using Ridgeback.Game.player;
using Ridgeback.Game.weapons;
using Ridgeback.Game.levelflow;
using Ridgeback.Content.Scenes;

namespace Ridgeback.Game.Tests.Weapons;

/// <summary>A weapon inventory over guns that only write down the messages they get, with the on-screen weapon buttons.</summary>
internal sealed class InventoryFixture : IDisposable
{
    private InventoryFixture(HeadlessHost host, weaponselector inventory, RecordingGun[] guns, FPSWeaponInputController buttons, RecordingAudio audio)
    {
        Host = host;
        Audio = audio;
        Inventory = inventory;
        Guns = guns;
        Buttons = buttons;
    }

    public HeadlessHost Host { get; }
    public RecordingAudio Audio { get; }
    public weaponselector Inventory { get; }
    public RecordingGun[] Guns { get; }
    public FPSWeaponInputController Buttons { get; }

    /// <summary>The index of the one gun shown, or -1 when none or several are.</summary>
    public int Shown
    {
        get
        {
            var shown = -1;
            for (var i = 0; i < Guns.Length; i++)
            {
                if (!Guns[i].Owner.ActiveSelf) continue;
                // A second active gun makes the answer -1, the same as none, so -1 alone does not
                // tell a hidden gun from several shown at once.
                if (shown >= 0) return -1;
                shown = i;
            }
            return shown;
        }
    }

    /// <summary>
    /// The numbers in owned are indexes into the guns created here. A null selected leaves the key
    /// unwritten, which differs from storing 0. The tune callback sees the full weapon list but
    /// runs before the inventory joins the player.
    /// </summary>
    public static InventoryFixture Start(int guns, int[] owned, int? selected = null, Action<weaponselector>? tune = null)
    {
        var recorders = new RecordingGun[guns];
        weaponselector? inventory = null;
        FPSWeaponInputController? buttons = null;
        var host = new HeadlessHost(r => r.Scenes.Register(0, new DelegateScene("inventory fixture", scene =>
        {
            var player = scene.CreateObject(PlayerRig.PlayerName);
            inventory = new weaponselector { myaudioSource = player.Add(new AudioSource()), switchsound = new AudioClip("switch", new float[100]) };
            for (var i = 0; i < guns; i++)
            {
                var gun = scene.CreateObject($"Gun {i}", player);
                recorders[i] = gun.Add(new RecordingGun());
                inventory.Weapons.Add(gun);
            }
            tune?.Invoke(inventory);
            player.Add(inventory);
            buttons = scene.CreateObject("Buttons").Add(new FPSWeaponInputController());
        })), bindings: GameBindings.Table.Defaults);
        var audio = RecordingAudio.Install(host);
        foreach (var i in owned) host.Store.SetInt(ProgressKeys.Weapon(i), 1);
        if (selected is { } s) host.Store.SetInt(ProgressKeys.SlectedWeaponIndex, s);
        host.LoadScene(0);
        host.Step();
        return new InventoryFixture(host, inventory!, recorders, buttons!, audio);
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Turns the weapon wheel one notch for a frame: up switches forward, down backward.</summary>
    public void Cycle(int direction)
    {
        // The axis is back at zero after one step, so one call is one notch; left at its value, it
        // would ask for another switch on later frames.
        Host.Input.SetVirtualAxis("CycleWeapons", direction);
        Step();
        Host.Input.SetVirtualAxis("CycleWeapons", 0f);
    }

    public void Dispose() => Host.Dispose();

}

/// <summary>A gun that counts the inventory's named messages.</summary>
internal sealed class RecordingGun : Behaviour
{
    public int Retracts;
    public int Normals;
    public int Zooms;
    /// <summary>
    /// Null until the message first comes, then the last amount sent, so a test can tell "never
    /// told" from "told 0".
    /// </summary>
    public int? PickedAmmo;

    /// <summary>
    /// The inventory reaches these methods by name, so their spelling is part of the contract.
    /// </summary>
    public void doRetract() => Retracts++;
    public void doNormal() => Normals++;
    public void zoom() => Zooms++;
    public void pickAmmo(int inventoryAmmo) => PickedAmmo = inventoryAmmo;
}
