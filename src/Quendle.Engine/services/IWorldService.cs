namespace Quendle.Engine;

/// <summary>A platform service that shows panels in the world, which the world hands it when it is made.</summary>
public interface IWorldService
{
    /// <summary>Called once by the world's constructor.</summary>
    void AttachTo(World world);
}
