namespace Quendle.Engine;

/// <summary>How the desktop advertising stand-in behaves.</summary>
/// <param name="ReadySeconds">Real seconds after initialising, and after each show, until a placement is ready.</param>
/// <param name="CountdownSeconds">Real seconds an advertisement runs before it can be closed as finished.</param>
/// <param name="NeverReady">No placement ever becomes ready, and every show fails.</param>
/// <param name="AlwaysFail">Placements become ready, but every show fails.</param>
public readonly record struct AdStandInOptions(float ReadySeconds = 2f, float CountdownSeconds = 5f, bool NeverReady = false, bool AlwaysFail = false);
