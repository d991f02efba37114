using Ridgeback.Engine.Scenes;
using Ridgeback.Engine.UI;

namespace Ridgeback.Content.Ui;

/// <summary>
/// The grenades and health packs carried, in one line beside the ammunition, read from the counts on the
/// grenade and heal buttons: a keyboard player, who has the on-screen buttons hidden, still sees them.
/// </summary>
public sealed class KitReadout : Behaviour
{
    public Text? Grenades;
    public Text? Packs;
    public Text? Label;

    private string? _shownGrenades;
    private string? _shownPacks;

    protected override void OnFrame()
    {
        if (Grenades is null || Packs is null || Label is null) return;
        // The counts' strings are only replaced when they change, so a quiet frame allocates nothing.
        if (ReferenceEquals(Grenades.Value, _shownGrenades) && ReferenceEquals(Packs.Value, _shownPacks)) return;
        _shownGrenades = Grenades.Value;
        _shownPacks = Packs.Value;
        Label.Value = $"GRENADES {_shownGrenades}   PACKS {_shownPacks}";
    }
}
