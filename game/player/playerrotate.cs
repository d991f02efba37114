using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.player;

/// <summary>Turns the player's body about the vertical axis with "Mouse X"; slower while "Aim" is held; not once he is dead.</summary>
public class playerrotate : Behaviour
{
    public float sensitivityX = 6f;
    public float aimSens = 2f;
    public float normalSens = 6f;
    private float rotationX;
    public float speed = 1f;
    public float smooth = 0.5f;

    private playercontroller? _player;

    protected override void OnWake() => _player = Owner.GetComponent<playercontroller>();

    protected override void OnFrame()
    {
        // A dead player takes no input.
        if (_player is { PlayerIsdead: true }) return;
        sensitivityX = Input.GetButton("Aim") ? aimSens : normalSens;
        rotationX = Input.GetAxis("Mouse X") * sensitivityX * smooth * (Clock.DeltaTime * speed);
        // The body never pitches or rolls.
        Transform.LocalEulerAngles = new(0f, Transform.LocalEulerAngles.Y + rotationX, 0f);
    }
}
