using Ridgeback.Engine.Maths;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.levelflow;

/// <summary>Flickers the light on its object between two intensities along smooth noise; each light draws its own offset, so no two flicker in step.</summary>
public class Lightflicker : Behaviour
{
    public const float MaxOffset = 6f;

    public float minFlickerIntensity = 0.5f;
    public float maxFlickerIntensity = 2.5f;
    private Light? mylight;
    private float randomintensity;

    public float Offset => randomintensity;

    protected override void OnStart() => randomintensity = Runtime.Random.Range(0f, MaxOffset);

    protected override void OnFrame()
    {
        mylight = Owner.GetComponent<Light>();
        if (mylight is null) return;
        var n = Math.Clamp(PerlinNoise.Sample(randomintensity, Clock.Time), 0f, 1f);
        mylight.Intensity = minFlickerIntensity + (maxFlickerIntensity - minFlickerIntensity) * n;
    }
}
