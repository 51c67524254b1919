namespace Quorvane.Utils;

public static class RandomUtils
{
    /// <summary>A member of <typeparamref name="T"/>, each equally likely, drawn from the bound world's random source.</summary>
    public static T GetRandomEnum<T>() where T : struct, Enum =>
        QuorvaneRuntime.World is { } world ? GetRandomEnum<T>(world.Random) : GetRandomEnum<T>(Random.Shared.Next);

    public static T GetRandomEnum<T>(GameRandom random) where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(random);
        return GetRandomEnum<T>(random.Range);
    }

    private static T GetRandomEnum<T>(Func<int, int, int> range) where T : struct, Enum
    {
        var members = Enum.GetValues<T>();
        return members[range(0, members.Length)];
    }
}
