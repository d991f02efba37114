namespace Ridgeback.Game.levelflow;

/// <summary>The shape of a light-beam cone: radii at the lamp and at the far end, its length and how finely it is cut.</summary>
public sealed class LightbeamSettings
{
    public float RadiusTop = 1f;
    public float RadiusBottom = 5f;
    public float Length = 10f;
    public int Subdivisions = 25;
    public int SubdivisionsHeight = 6;
}
