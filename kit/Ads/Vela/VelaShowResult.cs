/*
 * Tells a result callback how a show ended; one that never started answers Failed.
 */
namespace Ridgeback.Kit.Ads;

public enum VelaShowResult
{
    Failed,
    Skipped,
    Finished,
}
