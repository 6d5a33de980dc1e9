namespace Quendle.Engine.Tests;

// The platform services of the physics tests: quiet fakes, so no log line or sound is kept.
internal static class PhysicsTestServices
{
    public static Services Create(int seed = 7) => FakeServices.Create(seed, networkReachable: false, quiet: true).Services;
}
