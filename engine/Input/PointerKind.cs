/*
 * Tells a mouse from a finger on each reported pointer.
 */
namespace Ridgeback.Engine.Input;

public enum PointerKind { Mouse, Touch }
