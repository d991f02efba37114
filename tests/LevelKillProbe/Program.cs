using Ridgeback.Content;
using Ridgeback.Engine.Hosting;
using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;
using Ridgeback.Game.levelflow;

// Test helper: plays level 1 on the given data folder and prints every store value the game writes, one
// "key=value" line each, as it is written. Once enemies have fallen it says "playing" and waits, mid-level,
// to be killed without closing the store. Arguments: DATA_FOLDER
using var host = new HeadlessHost(GameScenes.Register, dataFolder: args[0]);
var seen = new Dictionary<string, string>();
host.Store.SetInt(ProgressKeys.LevelNumber, 1);
host.LoadScene(SceneManager.LevelScene);
Frame();
for (var i = 0; i < 3000 && !host.Scene.GetSystem<UiSystem>().Press("OK"); i++) Frame();
var counter = EnemyCounter._instance!;
while (counter.EnemiesLeft > 1)
{
    counter.EnemyDec();
    for (var i = 0; i < 30; i++) Frame();
}
Console.WriteLine("playing");
Console.Out.Flush();
Console.In.ReadLine();

void Frame()
{
    host.Step();
    foreach (var entry in host.Store.Entries())
    {
        var value = entry.ValueText;
        if (seen.TryGetValue(entry.Key, out var before) && before == value) continue;
        seen[entry.Key] = value;
        Console.WriteLine($"{entry.Key}={value}");
    }
    Console.Out.Flush();
}
