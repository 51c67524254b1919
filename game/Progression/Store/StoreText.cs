using System.Globalization;

namespace Varnholt.Game.Progression.Store;

/// <summary>
/// Numbers as the shop writes them: whole numbers plain, decimals with up to seven significant digits and
/// no trailing zeros (1.5, 2, 0.99). The game's texts are English, so the separator is always ".".
/// </summary>
public static class StoreText
{
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
