namespace Ridgeback.Kit.Ads;

/// <summary>How a placement of the video network is shown: who hears how it ended.</summary>
public sealed class VelaShowOptions
{
    public Action<VelaShowResult>? resultCallback;
}
