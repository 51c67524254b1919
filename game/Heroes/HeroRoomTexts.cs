using System.Globalization;

namespace Varnholt.Game.Heroes;

/// <summary>The few texts the hero's screens build from numbers, made the one way everywhere they show.</summary>
public static class HeroRoomTexts
{
    public static string LevelMark(int level) => "LV " + level.ToString(CultureInfo.InvariantCulture);
}
