using Ridgeback.Engine.Scenes;

namespace Ridgeback.Game.menus;

/// <summary>A script left on the start-up scene by an asset test; it does nothing.</summary>
public class TestCompression : Behaviour;
