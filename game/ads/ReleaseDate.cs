using Ridgeback.Engine.Device;

namespace Ridgeback.Game.ads;

/// <summary>The release-date gate the ad scripts share: ads wait until the configured day has come.</summary>
public static class ReleaseDate
{
    /// <summary>Midnight of the day; a day that does not exist holds nothing back, with a line in the log.</summary>
    public static DateTime From(int year, int month, int day, DebugLog log, string owner)
    {
        if (year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month))
            return new DateTime(year, month, day);
        log.Warning($"{owner}: the release date {year}-{month}-{day} is not a day of the calendar; ads are not held back by it.");
        return DateTime.MinValue;
    }

    public static bool HasCome(DateTime releaseDate, DeviceServices device) => releaseDate <= device.Now;
}
