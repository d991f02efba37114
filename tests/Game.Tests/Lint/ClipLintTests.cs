using System.Collections;
using System.Reflection;
using Ridgeback.Content;
using Ridgeback.Content.Audio;
using Ridgeback.Content.Data;
using Ridgeback.Engine.Audio;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Game.levelflow;

namespace Ridgeback.Game.Tests.Lint;

/// <summary>Every clip the game synthesizes is one some scene plays: a clip nothing holds is only start-up time.</summary>
public class ClipLintTests
{
    [Fact]
    public void Every_synthesized_clip_is_held_by_a_scene()
    {
        var held = new HashSet<AudioClip>(ReferenceEqualityComparer.Instance);
        using (var host = new HeadlessHost(GameScenes.Register))
        {
            foreach (var index in new[] { SceneManager.StartupScene, SceneManager.MenuScene, GameScenes.Demo })
                Load(host, index, held);
            // The level scene builds only the stored level's place.
            foreach (var layout in LevelLayout.LoadAll())
            {
                host.Store.SetInt(ProgressKeys.LevelNumber, layout.Level);
                Load(host, SceneManager.LevelScene, held);
            }
        }

        var unheld = typeof(GameSounds).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(AudioClip) && !held.Contains((AudioClip)p.GetValue(null)!))
            .Select(p => p.Name).ToArray();
        Assert.True(unheld.Length == 0, $"No scene plays {string.Join(", ", unheld)}");
    }

    private static void Load(HeadlessHost host, int index, HashSet<AudioClip> held)
    {
        host.LoadScene(index);
        foreach (var root in host.Scene.Roots) CollectClips(root, held);
    }

    // Clips a scene's scripts hold in their fields, one clip or a list of them, on objects shown or hidden.
    private static void CollectClips(SceneObject obj, HashSet<AudioClip> into)
    {
        foreach (var behaviour in obj.Behaviours)
            for (var type = behaviour.GetType(); type is not null && type != typeof(Behaviour); type = type.BaseType)
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    switch (field.GetValue(behaviour))
                    {
                        case AudioClip clip: into.Add(clip); break;
                        case IEnumerable<AudioClip> clips: into.UnionWith(clips.Where(c => c is not null)); break;
                    }
        for (var i = 0; i < obj.ChildCount; i++) CollectClips(obj.GetChild(i), into);
    }
}
