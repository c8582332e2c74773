/*
 * Tests how transforms combine through parents, how child paths are followed, and how Euler angles
 * turn into rotations and back. Each transform test builds a small hierarchy in a fresh engine,
 * sets local or world values, and reads the other kind back. Positions and directions are compared
 * through Near, since the sines and cosines leave small rounding errors.
 */
using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Tests;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A path starts at the children of the transform, so a grandchild needs its parent's name in
    /// front. Names must match whole, and an empty part, from a doubled or trailing slash, matches
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Burst", "Burst")]
    [InlineData("Burst/Core", "Core")]
    [InlineData("Burst/Core/Glint", "Glint")]
    [InlineData("Burst/Cor", null)]
    [InlineData("Core", null)]
    [InlineData("Burst//Core", null)]
    [InlineData("Burst/Core/", null)]
    public void Find_follows_a_path_of_child_names(string path, string? found)
    {
        using var engine = TestEngine.Create();
        var root = new GameObject("flash");
        var burst = new GameObject("Burst", root.transform);
        // Outer comes before Core among the children, so the search has to look past the first
        // child.
        _ = new GameObject("Outer", burst.transform);
        var core = new GameObject("Core", burst.transform);
        _ = new GameObject("Glint", core.transform);

        Assert.Equal(found, root.transform.Find(path)?.gameObject.name);
    }

    [Theory]
    [InlineData(1f, -30f)]
    [InlineData(-1f, -30f)]
    [InlineData(-1f, 45f)]
    [InlineData(1f, 60f)]
    public void A_world_turn_under_a_mirror_is_the_turn_seen_on_screen(float parentScaleX, float worldAngle)
    {
        using var engine = TestEngine.Create();
        var parent = new GameObject("figure");
        parent.transform.localScale = new Vector3(parentScaleX, 1, 1);
        var gun = new GameObject("gun", parent.transform);

        gun.transform.eulerAngles = new Vector3(0, 0, worldAngle);

        var radians = worldAngle * MathF.PI / 180f;
        var turned = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0);
        var barrel = gun.transform.TransformPoint(Vector3.UnitX) - gun.transform.position;
        // TransformPoint includes the parent's mirror but right is rotation only. For scale -1 and
        // -30 degrees, right is (0.87, -0.5) and the barrel points the opposite way, at (-0.87,
        // 0.5).
        Near(turned * parentScaleX, barrel);
        Near(turned, gun.transform.right);
        // The angle can be read back as 330 for -30, so Signed brings it to the signed form before
        // comparing.
        Assert.Equal(worldAngle, EulerMath.Signed(gun.transform.eulerAngles.Z), 3);
    }

    [Fact]
    public void Children_follow_parent_position_rotation_and_mirroring()
    {
        using var engine = TestEngine.Create();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);
        parent.transform.position = new Vector3(2, 3, 0);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        // A quarter turn takes the child's offset (1, 0) to (0, 1), and adding the parent's (2, 3)
        // gives (2, 4).
        Near(new Vector3(2, 4, 0), child.transform.position);
        Near(new Vector3(0, 1, 0), child.transform.right);
        parent.transform.localEulerAngles = Vector3.Zero;
        parent.transform.localScale = new Vector3(-1, 1, 1);
        // Without the turn, the mirror makes the offset (-1, 0), so the child lands at (2 - 1, 3).
        Near(new Vector3(1, 3, 0), child.transform.position);
        Near(new Vector3(-1, 0, 0), child.transform.TransformPoint(Vector3.UnitX) - child.transform.position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_when_asked()
    {
        using var engine = TestEngine.Create();
        var a = new GameObject("a");
        a.transform.position = new Vector3(5, 0, 0);
        a.transform.localEulerAngles = new Vector3(0, 0, 30);
        a.transform.localScale = new Vector3(2, 2, 1);
        var b = new GameObject("b");
        b.transform.position = new Vector3(1, 1, 0);
        b.transform.SetParent(a.transform, true);
        Near(new Vector3(1, 1, 0), b.transform.position);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, b.transform.rotation)) > 0.9999f);
        // To stay unturned in the world under a parent turned by 30 degrees, the child needs -30
        // locally, which reads as 330.
        Assert.Equal(330f, b.transform.localEulerAngles.Z, 0.01f);
        Near(new Vector3(1, 1, 1), b.transform.lossyScale);
        var c = new GameObject("c");
        c.transform.localPosition = new Vector3(1, 1, 0);
        // With false the local values are kept, so the same (1, 1, 0) is now measured in the space
        // of the new parent.
        c.transform.SetParent(a.transform, false);
        Near(a.transform.TransformPoint(new Vector3(1, 1, 0)), c.transform.position);
    }

    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 90 }, { 30, 0, 0 }, { 0, 45, 0 }, { 20, 40, 60 }, { 350, 10, 200 },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Euler_angles_survive_the_trip_through_a_rotation(float x, float y, float z)
    {
        var q = EulerMath.ToQuaternion(new Vector3(x, y, z));
        var back = EulerMath.ToQuaternion(EulerMath.ToEuler(q));
        // The rotations are compared and not the angles, because different triples can describe
        // one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"({x},{y},{z}) came back as {EulerMath.ToEuler(q)}");
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        // With y applied first, +y would stay in place and x would then take it to +z, so the
        // result tells the two orders apart.
        var q = EulerMath.ToQuaternion(new Vector3(90, 90, 0));
        // x by 90 turns +y to +z; y by 90 then turns +z to +x.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, q));
    }
}
