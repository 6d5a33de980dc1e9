namespace Quendle.Desktop.Tests;

/// <summary>Tests that open windows run one at a time, so each game keeps its 60 frames per second; they share one hidden canvas window.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<CanvasProbe>
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Window";
}
