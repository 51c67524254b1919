namespace Varnholt.Game.Heroes;

/// <summary>The few texts the hero's screens build from numbers, made the one way everywhere they show.</summary>
public static class HeroRoomTexts
{
    /// <summary>A hero's level as its badge shows it ("LV 5"), in the player's language.</summary>
    public static Term LevelMark(int level) => new("hero_room.level_mark", level);
}
