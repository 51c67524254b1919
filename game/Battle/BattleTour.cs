using System.Globalization;

namespace Varnholt.Game.Battle;

/// <summary>
/// A long unattended run for the developer ("tour" argument with a bot): a few seconds after a battle
/// ends, the next level's battle opens through the usual scene change, with the same bot, level after level
/// and round again after the last, so hours of play can be watched for memory and frame time.
/// </summary>
public sealed class BattleTour : Component
{
    public const float PauseSeconds = 3f;

    /// <summary>The bot the next battle is played by (the "bot" argument of this one).</summary>
    public string Bot = "build";
    private double _endedAt = -1;

    protected override void Update()
    {
        if (TheGameStatusManager.CURRENT_STATUS is not (TheGameStatusManager.GAME_STATUS.Victory or TheGameStatusManager.GAME_STATUS.Gameover)) return;
        if (_endedAt < 0) _endedAt = World.Clock.RealTime;
        if (World.Clock.RealTime - _endedAt < PauseSeconds || ThePopupManager.Instance is not { } popups) return;
        Enabled = false;
        int played = MainCode_Gameplay.Instance?.PlayedLevelNumber ?? 0;
        int next = World.Templates.Exists(BattleTemplates.Level(played + 1)) ? played + 1 : 1;
        Log.Info($"TOUR: level {played} ended ({TheGameStatusManager.CURRENT_STATUS}); level {next} next.");
        var args = World.Scenes.Arguments;
        args["level"] = next.ToString(CultureInfo.InvariantCulture);
        args["bot"] = Bot;
        args["tour"] = "on";
        popups.SCENE_MANAGER.LoadScene(TheEnumManager.SCENE.Gameplay, false);
    }
}
