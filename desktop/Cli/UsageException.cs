namespace Ridgeback.Desktop.Cli;

/// <summary>A command line that cannot be run; its message is the one line shown to the user.</summary>
internal sealed class UsageException(string message) : Exception(message);
