/// <summary>The platform records, looked up by platform.</summary>
public sealed class MyGeneric_Platform : TheGeneric<InfoGame>
{
    /// <summary>The first record for <paramref name="_platform"/>, or none.</summary>
    public InfoGame? Get(TheEnumManager.PLATFORM _platform)
    {
        for (int i = 0; i < MY_LIST.Count; i++)
            if (MY_LIST[i].ePlatform == _platform) return MY_LIST[i];
        return null;
    }
}
