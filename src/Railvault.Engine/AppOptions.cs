namespace Railvault.Engine;

public sealed record AppOptions
{
    /// <summary>Where saves, preferences and the log live; created if missing.</summary>
    public required string DataFolder { get; init; }
    public required ResourceLibrary Resources { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int Seed { get; init; }
    public bool IsDevelopment { get; init; }
    public bool WritesLogFile { get; init; } = true;
}
