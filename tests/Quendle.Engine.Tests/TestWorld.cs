namespace Quendle.Engine.Tests;

/// <summary>Worlds with recording fakes for engine tests.</summary>
internal static class TestWorld
{
    public static World Create(out RecordingLog log, int seed = 7)
    {
        FakeServiceSet fakes = FakeServices.Create(seed, networkReachable: false);
        log = fakes.Log;
        return new World(fakes.Services);
    }

    public static World Create() => Create(out _);

    /// <summary>A world with one scene per name, each holding a camera and whatever the builder adds.</summary>
    public static HeadlessHost WithScenes(World world, params (string Name, Action<World> Build)[] scenes)
    {
        foreach ((string name, Action<World> build) in scenes)
        {
            world.Scenes.Register(name, w =>
            {
                w.Create("Camera").Add<Camera>();
                build(w);
            });
        }

        world.Scenes.LoadNow(scenes[0].Name);
        return new HeadlessHost(world);
    }
}
