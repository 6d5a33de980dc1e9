namespace Quendle.Engine;

/// <summary>Network reachability that a test sets.</summary>
public sealed class FakeNetwork : INetwork
{
    /// <inheritdoc/>
    public bool IsReachable { get; set; } = true;
}
