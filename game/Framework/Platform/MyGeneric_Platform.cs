namespace Varnholt.Game.Framework.Platform;

/// <summary>The platform records, looked up by platform.</summary>
public sealed class MyGeneric_Platform : TheGeneric<InfoGame>
{
    /// <summary>The first record for <paramref name="_platform"/>, or none.</summary>
    public InfoGame? Get(TheEnumManager.PLATFORM _platform) => First(static d => d.ePlatform, _platform);
}
