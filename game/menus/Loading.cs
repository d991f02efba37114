namespace Ridgeback.Game.menus;

/// <summary>A start-up loader kept under its own name in scenes that use it; it opens the menu scene at once.</summary>
public class Loading : LoadNextScene;
