namespace SHOP;

/// <summary>Paying for something in the shop with the profile's gems.</summary>
public static class GemPayment
{
    /// <summary>Takes a whole <paramref name="price"/> of gems, or opens the not-enough-gems note and takes nothing.</summary>
    public static bool TryPay(int price) => Pay(!(TheDataManager.THE_PLAYER_DATA.GEM < price), price);

    /// <summary>
    /// The same for a decimal price: compared as a decimal (3.5 is more than 3 gems, 2.5 is not), and its
    /// whole part is taken.
    /// </summary>
    public static bool TryPay(float price) => Pay(!(price > TheDataManager.THE_PLAYER_DATA.GEM), (int)price);

    private static bool Pay(bool enough, int gems)
    {
        if (!enough)
        {
            Note.Open(Note.NOTE.NotEnoughtGem);
            return false;
        }
        var profile = TheDataManager.THE_PLAYER_DATA;
        profile.GEM = profile.GEM - gems;
        return true;
    }
}
