namespace Quendle.Engine;

/// <summary>Refers to a started task.</summary>
public readonly record struct TaskHandle(long Id);
