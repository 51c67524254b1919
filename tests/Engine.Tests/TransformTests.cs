using System.Numerics;

namespace Engine.Tests;

public sealed class TransformTests
{
    private static readonly Vector3 NegativeZero = new(-0f, -0f, -0f);

    // Parent chains under which the child's world position is worked out: plain holders, ones that move,
    // turn or scale, and a holder at -0 (which does not map a -0 to itself).
    public static TheoryData<string, Vector3, float, Vector3, bool> Chains => new()
    {
        { "plain holder", Vector3.Zero, 0f, Vector3.One, false },
        { "plain holder under a plain holder", Vector3.Zero, 0f, Vector3.One, true },
        { "holder at -0", NegativeZero, 0f, Vector3.One, false },
        { "moved holder", new Vector3(2.5f, -1.25f, 3f), 0f, Vector3.One, false },
        { "turned holder", Vector3.Zero, 30f, Vector3.One, false },
        { "scaled holder", Vector3.Zero, 0f, new Vector3(2f, 0.5f, 1f), false },
        { "plain holder under a moved one", new Vector3(0.1f, 0.2f, 0f), 0f, Vector3.One, true },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void World_position_has_the_same_bits_as_the_walk_up_the_chain(string chain, Vector3 offset, float turn, Vector3 scale, bool nested)
    {
        var world = Worlds.New();
        var top = world.CreateObject("top");
        var holder = world.CreateObject("holder", top);
        // Nested: the configured transform is the top one and the holder is plain; else the holder is configured.
        var configured = nested ? top : holder;
        configured.Transform.LocalPosition = offset;
        configured.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        configured.Transform.LocalScale = scale;
        var child = world.CreateObject("child", holder);

        Vector3[] points = [new(-0f, 1.5f, -0f), new(0.3f, -0.7f, 0.7f), new(-4.8352294f, 4.3904347f, 4.3904347f), Vector3.Zero];
        foreach (var local in points)
        {
            child.Transform.LocalPosition = local;
            Assert.True(SameBits(holder.Transform.TransformPoint(local), child.Transform.Position), $"{chain}: read {local}");
            child.Transform.Position = local;
            Assert.True(SameBits(holder.Transform.InverseTransformPoint(local), child.Transform.LocalPosition), $"{chain}: write {local}");
        }

        // A plain holder that starts to move carries its children along at once.
        holder.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        child.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        Assert.True(SameBits(holder.Transform.TransformPoint(new Vector3(1f, 1f, 0f)), child.Transform.Position), $"{chain}: after the holder moved");
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}
