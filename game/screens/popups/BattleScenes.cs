using Varnholt.Engine;
using Varnholt.Game.Authoring;

namespace Varnholt.Game.Interface;

/// <summary>What the end-of-battle buttons need to know about the campaign.</summary>
public static class BattleScenes
{
    /// <summary>True when the campaign has a level after the profile's current one.</summary>
    public static bool NextLevelExists(World world) =>
        world.Templates.Exists(LevelAuthoring.PathOf(TheDataManager.THE_PLAYER_DATA.iCurrentLevel + 2));
}
