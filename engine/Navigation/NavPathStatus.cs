namespace Ridgeback.Engine.Navigation;

/// <summary>Complete: reaches the destination. Partial: ends at the reachable cell nearest to it. Invalid: no path.</summary>
public enum NavPathStatus { Complete, Partial, Invalid }
