namespace Varnholt.Game.Authoring;

/// <summary>What a check of the campaign found.</summary>
public sealed class LevelCheckReport
{
    /// <summary>Levels the game will offer: templates from 1 up to the first missing number.</summary>
    public int LevelCount { get; set; }
    public List<string> Errors { get; } = new();
    public bool Ok => Errors.Count == 0 && LevelCount > 0;
}
