/*
 * Checks that world position, angle and scale agree with the local values along a chain of
 * parents. The objects are made straight in a world, with no host or frames, so changes show as
 * soon as they are set.
 */
using System.Numerics;

namespace Quendle.Engine.Tests;

public class TransformTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(90f, 2f)]
    [InlineData(-37f, 0.13f)]
    public void A_child_of_turned_and_scaled_parents_keeps_its_world_place_when_set_and_when_reparented(float degrees, float scale)
    {
        World world = TestWorld.Create();
        GameObject grand = world.Create("Grand");
        grand.Position = new Vector3(5f, -3f, 0f);
        grand.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        grand.LocalScale = new Vector3(scale, scale, 1f);
        GameObject parent = world.Create("Parent", grand);
        parent.LocalPosition = new Vector3(2f, 1f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        GameObject child = world.Create("Child", parent);

        var target = new Vector3(-4f, 7f, 0f);
        child.Position = target;
        Assert.True(Vector3.Distance(target, child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(target, parent.TransformPoint(parent.InverseTransformPoint(target))) < 1e-4f);
        // Angles along the chain add up: -37 and 30 read back as -7, not as 353.
        Assert.Equal(degrees + 30f, child.EulerAngles.Z, 3);

        child.SetParent(null);
        Assert.True(Vector3.Distance(target, child.Position) < 1e-4f);
        Assert.Equal(degrees + 30f, child.EulerAngles.Z, 3);
        // Only Grand is scaled, so once detached the child must carry that scale itself to keep
        // its size.
        Assert.Equal(scale, child.LossyScale.X, 4);
    }

    [Fact]
    public void A_turned_parent_carries_its_children_around_it()
    {
        World world = TestWorld.Create();
        GameObject wheel = world.Create("Wheel");
        GameObject rim = world.Create("Rim", wheel);
        rim.Position = new Vector3(10f, 0f, 0f);
        wheel.Rotate(new Vector3(0f, 0f, 90f));
        // A positive turn about Z is counter-clockwise, so 90 degrees take (10, 0) to (0, 10).
        Assert.True(Vector3.Distance(new Vector3(0f, 10f, 0f), rim.Position) < 1e-4f);
    }
}
