using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;
using Ridgeback.Game.player;

namespace Ridgeback.Game.weapons;

/// <summary>
/// A placeholder gun for the inventory until the real firearms are in: it answers the inventory's messages,
/// keeps a clip and a reserve that travel to and from the inventory as a firearm's do, fires on "Fire1" with a
/// kick of the view, and reloads on "Reload", blocking weapon switches and ladders while it does.
/// </summary>
public class StandInGun : Behaviour
{
    public const float ShotSeconds = 0.15f;
    public const float ReloadSeconds = 1.2f;

    public int ammo = 60;
    public int currentammo = 10;
    public int clipSize = 10;
    public float recoil = 5f;
    public bool zooming;
    public SceneObject? player;
    public camerarotate? cameracontroller;

    private weaponselector? _inventory;
    private playercontroller? _playercontrol;
    private bool _reserveCounted;
    private bool _reloading;
    private float _nextShot;

    public bool IsReloading => _reloading;

    protected override void OnWake()
    {
        _inventory = player?.GetComponent<weaponselector>();
        _playercontrol = player?.GetComponent<playercontroller>();
    }

    protected override void OnFrame()
    {
        if (_inventory is null) return;
        _inventory.currentammo = currentammo;
        if (_reloading) return;
        if (Input.GetButton("Reload") && currentammo < clipSize && ammo > 0) StartRoutine(Reload());
        else if (Input.GetButton("Fire1") && currentammo > 0 && Clock.Time >= _nextShot) Fire();
    }

    // A gun hidden in the middle of a reload gives up on it, so switching and climbing work again.
    protected override void OnDisable()
    {
        if (_reloading) EndReload();
    }

    public void doRetract() => zooming = false;

    public void doNormal()
    {
        if (_reserveCounted || _inventory is null) return;
        _reserveCounted = true;
        _inventory.InitCurrentWeaponAmmo(ammo);
    }

    public void zoom() => zooming = !zooming;

    public void pickAmmo(int inventoryAmmo) => ammo = inventoryAmmo;

    private void Fire()
    {
        _nextShot = Clock.Time + ShotSeconds;
        currentammo--;
        cameracontroller?.dorecoil(recoil);
    }

    private IEnumerator<Wait> Reload()
    {
        _reloading = true;
        _inventory!.canswitch = false;
        if (_playercontrol is not null) _playercontrol.canclimb = false;
        yield return Wait.Seconds(ReloadSeconds);
        var loaded = Math.Min(clipSize - currentammo, ammo);
        currentammo += loaded;
        ammo -= loaded;
        _inventory.UpdateCurrentWeaponAmmo(ammo);
        EndReload();
    }

    private void EndReload()
    {
        _reloading = false;
        if (_inventory is not null) _inventory.canswitch = true;
        if (_playercontrol is not null) _playercontrol.canclimb = true;
    }
}
