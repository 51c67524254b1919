/*
 * Builds bare engine worlds for tests, seeded with 1 by default.
 */
namespace Engine.Tests;

public static class Worlds
{
    public const float Dt = 1f / 60f;
    public static World New(int seed = 1) => new(new PlatformServices(), seed);
}
