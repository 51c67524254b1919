using System.Globalization;
using static TheEnumManager;

namespace Varnholt.Game.Skills;

/// <summary>What a skill button's tooltip says: the name and key, what it does, the charges left and the cooldown.</summary>
public static class SkillFacts
{
    /// <summary>Characters a line of the tooltip holds before the description wraps.</summary>
    public const int LineLength = 42;

    public static List<TooltipLine> Lines(TheSkillManager.PowerUpUI button, string key)
    {
        var record = TheDataManager.Instance?.SELLING_SKILL_MANAGER?.Get(button.ePowerUp);
        string name = record?.strName is { Length: > 0 } n ? n : button.strName;
        var lines = new List<TooltipLine> { new(name + TowerFacts.KeyNote(key), TooltipLine.Title) };
        foreach (var line in Wrap(record?.strContent ?? "", LineLength)) lines.Add(new(line, TooltipLine.Plain));
        int charges = button.iCurrentValue;
        lines.Add(charges > 0
            ? new($"{Whole(charges)} {(charges == 1 ? "charge" : "charges")} left", TooltipLine.Good)
            : new("No charges left", TooltipLine.Short));
        float cooldown = button.thisCircleTime?.fTimeLife ?? 0f;
        float left = button.thisCircleTime?.fCountTime ?? 0f;
        lines.Add(left > 0f
            ? new($"Ready in {Whole((int)MathF.Ceiling(left))} s", TooltipLine.Short)
            : new($"Cooldown {Whole((int)MathF.Ceiling(cooldown))} s after each cast", TooltipLine.Dim));
        return lines;
    }

    /// <summary>Breaks a text at spaces into lines of at most <paramref name="width"/> characters (a longer word stands alone).</summary>
    public static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = "";
            }
            line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    private static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);
}
