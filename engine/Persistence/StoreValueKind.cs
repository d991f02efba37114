/*
 * The kind tells StoreEntry which of its two fields holds the value.
 */
namespace Ridgeback.Engine.Persistence;

public enum StoreValueKind { Int, Float }
