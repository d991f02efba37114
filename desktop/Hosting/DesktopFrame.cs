using Ridgeback.Engine.Hosting;

namespace Ridgeback.Desktop.Hosting;

/// <summary>
/// What a desktop service needs to know about the frame being run. One record serves every frame of a window
/// size, its frame time set as each frame begins, so that a frame allocates nothing.
/// </summary>
public sealed record DesktopFrame(EngineRuntime Runtime, int ScreenWidth, int ScreenHeight)
{
    /// <summary>The real seconds this frame stands for.</summary>
    public float RealDeltaTime { get; internal set; }
}
