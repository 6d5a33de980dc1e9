namespace Quendle.Engine.Tests;

// The drawing list keeps the order of a frame that emits what the frame before emitted, and sorts
// again as soon as something appears, goes or changes layer.
public class DrawOrderTests
{
    [Fact]
    public void Frame_after_frame_the_drawing_order_follows_every_change_of_layer_and_every_object_shown_or_hidden()
    {
        World world = TestWorld.Create();
        HeadlessHost host = TestWorld.WithScenes(world, ("A", _ => { }));
        SpriteRenderer a = Sprite(world, "A", 3);
        SpriteRenderer b = Sprite(world, "B", 1);
        SpriteRenderer c = Sprite(world, "C", 2);

        // Each step changes one thing, then holds for a frame; the expected order is bottom first.
        var steps = new (Action Change, string Order)[]
        {
            (() => { }, "BCA"),
            (() => a.Layer = 0, "ABC"),
            (() => c.GameObject.SetActive(false), "AB"),
            (() => b.Layer = -1, "BA"),
            (() => c.GameObject.SetActive(true), "BAC"),
            (() => c.Layer = -5, "CBA"),
            (() => a.Enabled = false, "CB"),
            (() => a.Enabled = true, "CBA"),
        };
        foreach ((Action change, string order) in steps)
        {
            change();
            for (int frame = 0; frame < 2; frame++)
            {
                host.Step();
                Assert.Equal(order, Drawn(world, a, b, c));
            }
        }
    }

    private static SpriteRenderer Sprite(World world, string name, int layer)
    {
        SpriteRenderer sprite = world.Create(name).Add<SpriteRenderer>();
        sprite.Layer = layer;
        sprite.Color = new Rgba((byte)name[0], 0, 0);
        return sprite;
    }

    // The names of the sprites in the order the drawing list holds them, read from the commands themselves.
    private static string Drawn(World world, params SpriteRenderer[] sprites)
    {
        var names = new List<char>();
        foreach (DrawCommand command in world.DrawCommands)
        {
            names.Add((char)command.Color.R);
        }

        // Each renderer knows where it landed, or that it was not drawn.
        foreach (SpriteRenderer s in sprites)
        {
            char name = s.GameObject.Name[0];
            int at = names.IndexOf(name);
            Assert.Equal(at, s.LastDrawIndex);
        }

        return new string(names.ToArray());
    }
}
