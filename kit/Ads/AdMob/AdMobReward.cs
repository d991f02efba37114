namespace Ridgeback.Kit.Ads;

/// <summary>What a rewarded video of the mobile network says the player earned.</summary>
public sealed class AdMobReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
