namespace Varnholt.Game.Battle;

/// <summary>The build bot's barracks and abilities in one battle: what the sim line counts beside the towers.</summary>
public sealed record BotTally(int BarracksBuilt, int RallyMoves, int AbilitiesBought)
{
    /// <summary>The tally of the bots on the battle's controller; none when the build bot did not play.</summary>
    public static BotTally? Of(SceneObject? controller)
    {
        if (controller?.GetComponent<Towers.TowerBuildBot>() is not { } builder) return null;
        int rallies = controller.GetComponent<Towers.Barracks.BarracksBot>()?.RallyMoves ?? 0;
        return new BotTally(builder.BarracksBuilt, rallies, builder.AbilitiesBought);
    }
}
