using System.Globalization;
using static TheEnumManager;

namespace Varnholt.Game.Skills;

/// <summary>What a skill button's tooltip says: the name and key, what it does, the charges left and the cooldown.</summary>
public static class SkillFacts
{
    /// <summary>Characters a line of the tooltip holds before the description wraps.</summary>
    public const int LineLength = 42;

    public const string NoChargesKey = "skills.no_charges_left";
    public const string ReadyInKey = "skills.ready_in";

    public static List<TooltipLine> Lines(TheSkillManager.PowerUpUI button, string key)
    {
        var record = TheDataManager.Instance?.SELLING_SKILL_MANAGER?.Get(button.ePowerUp);
        string name = record?.strName is { Length: > 0 } ? record.NameTerm.ToString() : button.strName;
        var lines = new List<TooltipLine> { new(name + TowerFacts.KeyNote(key), TooltipLine.Title) };
        foreach (var line in Wrap(record is null ? "" : record.ContentTerm.ToString(), LineLength)) lines.Add(new(line, TooltipLine.Plain));
        int charges = button.iCurrentValue;
        lines.Add(charges > 0
            ? new(Words.Format(charges == 1 ? "skills.one_charge_left" : "skills.charges_left", Whole(charges)), TooltipLine.Good)
            : new(Words.Of(NoChargesKey), TooltipLine.Short));
        float cooldown = button.thisCircleTime?.fTimeLife ?? 0f;
        float left = button.thisCircleTime?.fCountTime ?? 0f;
        lines.Add(left > 0f
            ? new(Words.Format(ReadyInKey, Whole((int)MathF.Ceiling(left))), TooltipLine.Short)
            : new(Words.Format("skills.cooldown_after_each_cast", Whole((int)MathF.Ceiling(cooldown))), TooltipLine.Dim));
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
