using Ridgeback.Engine.Input;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.player;

/// <summary>
/// Tilts the camera rig up and down with "Mouse Y" within limits, slower while "Aim" is held; takes the kick of
/// firing and of being hit, and tips the view to a fixed pitch when the player dies.
/// </summary>
public class camerarotate : Behaviour
{
    public const float RecoilRate = 20f;

    private float sensitivityY = 6f;
    public float minimumY = -70f;
    public float maximumY = 70f;
    private float rotationY;
    public float aimSens = 2f;
    public float normalSens = 6f;
    public float speed = 1f;
    public float smooth = 0.5f;
    private bool stop;
    public float rotationX;
    public playercontroller? _playercontroller;

    protected override void OnStart() => _playercontroller = FindObjectOfType<playercontroller>();

    protected override void OnFrame()
    {
        // Flips on every frame the key is held.
        if (Input.GetKey(Key.Escape)) stop = !stop;
        if (stop) Input.CursorVisible = true;

        sensitivityY = Input.GetButton("Aim") ? aimSens : normalSens;
        if (_playercontroller is { PlayerIsdead: true }) return;

        rotationY += Input.GetAxis("Mouse Y") * sensitivityY * smooth * (Clock.DeltaTime * speed);
        rotationY = Math.Clamp(rotationY, minimumY, maximumY);
        // Positive rotationY looks up; a positive pitch looks down.
        Transform.LocalEulerAngles = new(-rotationY, Transform.LocalEulerAngles.Y, 0f);
    }

    /// <summary>Kicks the view up; the next pitch step clamps the result.</summary>
    public void dorecoil(float recoil)
    {
        Log.Log("Player dead");
        rotationY += Clock.DeltaTime * recoil * RecoilRate;
    }

    public void PlayerDeadCamera()
    {
        Log.Log("code in camera");
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new(rotationX, angles.Y, angles.Z);
    }
}
