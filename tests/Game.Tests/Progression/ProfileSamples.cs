using System.Reflection;
using Varnholt.Game.Progression;

namespace Game.Tests.Progression;

public static class ProfileSamples
{
    public static IEnumerable<FieldInfo> SavedFields =>
        typeof(ThePlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// A profile in which every saved field differs from its default (found by reflection, so a field added
    /// later is covered too): a save that drops or mixes up a field shows in a round trip. Every value is
    /// one the game can produce, so loading it needs no repair.
    /// </summary>
    public static ThePlayerData Played()
    {
        var data = new ThePlayerData();
        int n = 0;
        foreach (var f in SavedFields)
        {
            n++;
            object value = f.FieldType switch
            {
                var t when t == typeof(bool) => true,
                var t when t == typeof(int) => n * 7 + 3,
                var t when t.IsEnum => Enum.GetValues(t).GetValue(Enum.GetValues(t).Length - 1 - n % 2)!,
                var t when t == typeof(List<int>) => new List<int> { 3, n % 3 + 1, 2 },
                // upgrade ids come from a known set; achievement ids are free text, so they carry the XML escapes
                var t when t == typeof(List<string>) && f.Name.Contains("UPGRADE", StringComparison.Ordinal) =>
                    new List<string> { "TowerArcher_MoreDamage", "TowerMagic_MoreDamage", "TowerCannonner_MoreRange" },
                var t when t == typeof(List<string>) => new List<string> { "Achievement_1", $"Other_{n}", "a<&>\"'b" },
                var t when t == typeof(List<bool>) => new List<bool> { true, false, true },
                _ => throw new InvalidOperationException($"No sample for {f.FieldType} ({f.Name})."),
            };
            f.SetValue(data, value);
        }
        data.iPlayerGem = 123456;
        // the fields whose sound range is narrower than any int
        data.iCurrentLevel = 7;
        data.iNumberOfGiftsReceived = 12;
        data.iCurrentYear = 2026;
        data.iCurrentDayOfYear = 171;
        return data;
    }

    public static string Xml(ThePlayerData data) => PlayerDataXml.Write(data);
}
