using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Enemies;

/// <summary>Makes its object heard as it starts (an explosion going off): the enemies within earshot come to look.</summary>
public sealed class LoudNoise : Behaviour
{
    public float Range = 100f;

    protected override void OnStart() => FindObjectOfType<EnemyRegistry>()?.HearNoise(Transform.Position, Range);
}
