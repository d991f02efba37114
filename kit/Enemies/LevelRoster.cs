using Ridgeback.Engine.Scenes;

namespace Ridgeback.Kit.Enemies;

/// <summary>The enemies of one level's content; when the content is shown they become the registry's enemies.</summary>
public sealed class LevelRoster : Behaviour
{
    public EnemyRegistry? Registry;
    public List<EnemyAI> Enemies = new();

    protected override void OnEnable()
    {
        if (Registry is null) return;
        Registry.Enemies.Clear();
        Registry.Enemies.AddRange(Enemies);
    }
}
