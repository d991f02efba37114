using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.Time;

namespace Ridgeback.Kit.Shooting;

/// <summary>A spent case thrown out of a gun: it tinkles as it lands and is cleared away after a few seconds.</summary>
public sealed class SpentShell : Behaviour
{
    public float Seconds = 4f;
    public float LandsAfter = 0.4f;
    public AudioSource? Audio;
    public AudioClip? LandSound;

    protected override void OnStart()
    {
        Destroy(Owner, Seconds);
        StartRoutine(Land());
    }

    private IEnumerator<Wait> Land()
    {
        yield return Wait.Seconds(LandsAfter);
        Audio?.PlayOneShot(LandSound, 0.5f);
    }
}
