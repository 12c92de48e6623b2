namespace Railvault.Goals;

/// <summary>An award as a backup holds it, which the backup reads and the awards take back.</summary>
public interface IBackedUpAward
{
    /// <summary>"ID=progress", the award's saved form.</summary>
    string savedString { get; }

    /// <summary>The statistic that the award counts.</summary>
    int num { get; }

    /// <summary>The statistics of each of its goals, when it has several; else null.</summary>
    int[]? nums { get; }
}
