/*
 * Selects the subclass Platform.For builds; any value but Windows or MacOs gives LinuxPlatform.
 */
namespace Ridgeback.Engine.Device;

public enum PlatformOs
{
    Linux,
    Windows,
    MacOs,
}
