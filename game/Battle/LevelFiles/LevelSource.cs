namespace Varnholt.Game.Battle.LevelFiles;

/// <summary>The authored data a level template was built from, kept on its root for the battle to read.</summary>
public sealed class LevelSource : Component
{
    public LevelData? Data { get; set; }
}
