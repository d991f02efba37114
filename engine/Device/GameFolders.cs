namespace Ridgeback.Engine.Device;

/// <summary>Where the game keeps its progress store (<see cref="Data"/>) and its log (<see cref="Log"/>).</summary>
public sealed record GameFolders(string Data, string Log);
