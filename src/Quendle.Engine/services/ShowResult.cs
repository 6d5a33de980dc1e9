namespace Quendle.Engine;

/// <summary>How a shown advertisement ended.</summary>
public enum ShowResult
{
    /// <summary>It could not be shown.</summary>
    Failed = 0,

    /// <summary>The player skipped it.</summary>
    Skipped = 1,

    /// <summary>It played to its end.</summary>
    Finished = 2,
}
