using Varnholt.Engine;

/// <summary>
/// The tip the battle start popup shows. Drawn from the game's tip catalog once it has one; until then from
/// this short list of tips that hold for the game as it plays today.
/// </summary>
public static class ReadyTips
{
    public static readonly IReadOnlyList<string> Tips =
    [
        "Call a wave early by tapping its skull mark: every early call pays 30 coins.",
        "Towers grow stronger with every level: upgrading often beats building another.",
        "Selling a tower gives part of its price back. Move your defence where the road needs it.",
        "Flying enemies ignore the road's soldiers: keep archers or magic towers near the end.",
        "Three stars in Normal open Hard on that level, and three in Hard open Nightmare.",
        "Freeze a crowd at a bend of the road, then hit it with everything you have.",
        "Every heart left at the end counts: keep more than 80% of them for three stars.",
    ];

    public static string GetRandomTips(World world) => Tips[world.Random.Range(0, Tips.Count)];
}
