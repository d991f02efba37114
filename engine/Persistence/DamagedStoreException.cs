namespace Ridgeback.Engine.Persistence;

/// <summary>The progress file opened as a database but does not hold a store we can trust.</summary>
internal sealed class DamagedStoreException(string reason) : Exception(reason);
