namespace Ridgeback.Engine.Physics;

/// <summary>
/// How a shape moves: static shapes sit in the level's tree and rarely move; kinematic shapes are
/// moved by code (character movers, doors); dynamic shapes belong to simulated rigid bodies.
/// </summary>
public enum MotionType { Static, Kinematic, Dynamic }
