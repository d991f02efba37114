using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.weapons;

namespace Ridgeback.Game.player;

/// <summary>
/// The handlers behind the play screen's own buttons: the crouch and stand toggle the movement controller reads
/// every frame, the zoom toggle and its listeners, the fire flags, and the ammunition and grenade buttons.
/// </summary>
public class FPSWeaponInputController : Behaviour
{
    public const int BulletWeapon = 1;
    public const int BulletAmount = 10;
    public const int GrenadeAmount = 10;

    public bool isFirePressed;
    public bool isZoomPressed;
    public bool isCrouched;
    public static FPSWeaponInputController? _instance;
    public UiEvent? m_MyEvent;
    private playercontroller? _playercontroller;
    public SceneObject? SitBtn;
    public SceneObject? StandBtn;
    public weaponselector? _WeaponInventery;

    protected override void OnStart()
    {
        _playercontroller = FindObjectOfType<playercontroller>();
        _WeaponInventery = FindObjectOfType<weaponselector>();
        m_MyEvent ??= new UiEvent();
        _instance = this;
    }

    // The zoom key does what the zoom button does, also while the on-screen controls are hidden.
    protected override void OnFrame()
    {
        if (Input.GetButtonDown("Zoom")) ZoomPressed();
    }

    public void ZoomPressed()
    {
        isZoomPressed = !isZoomPressed;
        m_MyEvent?.Invoke(Log, Owner.Name);
    }

    public void FirePressed() => isFirePressed = true;

    public void FirePUnressed() => isFirePressed = false;

    public void Crouched()
    {
        isCrouched = !isCrouched;
        SitBtn?.SetActive(!isCrouched);
        StandBtn?.SetActive(isCrouched);
    }

    /// <summary>Called by the inventory when the player cycles weapons forward.</summary>
    public void ResetInput()
    {
        isFirePressed = false;
        isZoomPressed = false;
    }

    public void PurchaseBullet() => _WeaponInventery?.PickAmmo(BulletWeapon, BulletAmount);

    public void PurchaseGernades()
    {
        if (_WeaponInventery is not null) _WeaponInventery.grenade += GrenadeAmount;
    }
}
