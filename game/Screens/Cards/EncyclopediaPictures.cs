namespace Varnholt.Game.Screens.Cards;

/// <summary>The picture names the encyclopedia and the cards show: the same painted frames the battle uses.</summary>
public static class EncyclopediaPictures
{
    public const int WalkFrames = 4;

    public static IReadOnlyList<string> EnemyWalk(TheEnumManager.ENEMY enemy)
    {
        var frames = new string[WalkFrames];
        for (int i = 0; i < WalkFrames; i++) frames[i] = $"enemy/{enemy}/move/{i}";
        return frames;
    }
}
