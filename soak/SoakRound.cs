namespace Ridgeback.Soak;

/// <summary>What one trip from the menu is for: the level to play, whether the bot plays it, and how long to stay.</summary>
internal sealed record SoakRound(int Difficulty, int Level, bool BotPlays, float LevelSeconds, float WanderSeconds);
