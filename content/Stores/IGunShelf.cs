namespace Ridgeback.Content.Stores;

/// <summary>The guns the weapon store sells, in the order of the player's weapon numbers.</summary>
public interface IGunShelf
{
    IReadOnlyList<ShelfGun> Guns { get; }
}
