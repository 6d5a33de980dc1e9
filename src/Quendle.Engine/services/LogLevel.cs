namespace Quendle.Engine;

/// <summary>How much a developer log line matters.</summary>
public enum LogLevel
{
    /// <summary>Something worth knowing.</summary>
    Info,

    /// <summary>Something went wrong and the game carries on.</summary>
    Warning,

    /// <summary>Something went wrong that the game cannot make good.</summary>
    Error,
}
