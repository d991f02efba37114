using System.Numerics;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Physics;
using Ridgeback.Engine.Scenes;
using Ridgeback.Kit.Radar;

namespace Ridgeback.Content.Missions;

/// <summary>What every mission object the player walks into carries: a trigger round it, its radar blip and a sound source for its alarm and pick-up.</summary>
internal static class MissionTrigger
{
    public static AudioSource Add(SceneObject target, float radius, float centreHeight, RadarMarkerKind kind = RadarMarkerKind.Objective)
    {
        target.Add(new SphereCollider { IsTrigger = true, Radius = radius, Center = new Vector3(0f, centreHeight, 0f) });
        target.Add(new RadarMarker { Kind = kind });
        return target.Add(new AudioSource { SpatialBlend = 1f, MinDistance = 3f, MaxDistance = 80f });
    }
}
