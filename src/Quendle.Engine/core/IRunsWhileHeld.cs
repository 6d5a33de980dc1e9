namespace Quendle.Engine;

/// <summary>
/// Marks a per-frame component that goes on while the scene is held: the panels of the
/// platform services that cover the scene, which count real time.
/// </summary>
public interface IRunsWhileHeld;
