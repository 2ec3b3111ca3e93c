namespace ScavengerHunt.Model;

/// <summary>How often the hunt has been opened.</summary>
public readonly record struct SessionMetadata(int TotalSessions);
