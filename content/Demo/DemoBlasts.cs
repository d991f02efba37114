using System.Numerics;
using Ridgeback.Engine.Rendering;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Content.Demo;

/// <summary>Sets off an explosion at one spot after another: a fireball, flying debris and a cloud of smoke.</summary>
public sealed class DemoBlasts : Behaviour
{
    public required ParticleSystem Fire { get; init; }
    public required ParticleSystem Debris { get; init; }
    public required ParticleSystem Smoke { get; init; }
    public required Vector3[] Spots { get; init; }
    public float Interval { get; set; } = 6f;

    protected override void OnStart() => StartRoutine(Blasts());

    private IEnumerator<Wait> Blasts()
    {
        yield return Wait.Seconds(1.2f);
        for (var i = 0; ; i++)
        {
            Owner.Transform.Position = Spots[i % Spots.Length];
            Fire.Play();
            Debris.Play();
            Smoke.Play();
            yield return Wait.Seconds(Interval);
        }
    }
}
