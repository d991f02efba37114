using System.Globalization;
using Ridgeback.Engine.UI;

namespace Ridgeback.Game.economy;

/// <summary>A label showing one figure of the wallet; its text is rebuilt only when the figure changes.</summary>
public sealed class StoreLabel(Text? label)
{
    private float _shown = float.NaN;

    /// <summary>Shows the value as a plain number: a whole value without decimals.</summary>
    public void Show(float value)
    {
        if (label is null || value.Equals(_shown)) return;
        _shown = value;
        label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
