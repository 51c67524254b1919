namespace Varnholt.Game.Replays;

/// <summary>
/// Stands where a bot stood in a replayed battle's update order and plays the commands the bot took there.
/// While a window shows the replay, it also closes the first battle's lesson, which the player closed live.
/// </summary>
public sealed class ReplayPuppet : Component
{
    protected override void Update()
    {
        Battle.BotTutorial.CloseIfOpen();
        ReplayHooks.PlayInstead(ReplayPhase.Bot);
    }
}
