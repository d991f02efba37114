using Ridgeback.Engine.Hosting;

namespace Ridgeback.Desktop.Hosting;

/// <summary>What a desktop service needs to know about the frame being run.</summary>
public sealed record DesktopFrame(EngineRuntime Runtime, int ScreenWidth, int ScreenHeight);
