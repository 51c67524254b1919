using System.Text.Json;

namespace Varnholt.Game.Battle;

/// <summary>What a headless battle came to.</summary>
public sealed record BattleSimResult(
    int Level, string Mode, int Seed, string Result, int Hearts, int Coins, int WavesStarted,
    int EnemiesBorn, int Destroyed, int Arrived, double GameSeconds, long WallMs)
{
    public string ToJson()
    {
        var o = new Dictionary<string, object>
        {
            ["level"] = Level, ["mode"] = Mode, ["seed"] = Seed, ["result"] = Result, ["hearts"] = Hearts,
            ["coins"] = Coins, ["wavesStarted"] = WavesStarted, ["enemiesBorn"] = EnemiesBorn,
            ["destroyed"] = Destroyed, ["arrived"] = Arrived,
            ["gameSeconds"] = Math.Round(GameSeconds, 2), ["wallMs"] = WallMs,
        };
        return JsonSerializer.Serialize(o);
    }
}
