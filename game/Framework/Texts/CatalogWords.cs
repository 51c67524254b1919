namespace Varnholt.Game.Framework.Texts;

/// <summary>
/// The names and descriptions of the catalogs in content/data are read through the language table too:
/// each row's text has the key "FILE.ROW.FIELD" (the file without ".json", the row's kind or number, the
/// field's name), for example "towers.tower_archer.strTowerName". The catalog's own text is the English
/// one, and the English table holds it letter for letter under that key (a test keeps the two equal).
/// </summary>
public static class CatalogWords
{
    public static string Key(string catalog, object row, string field) =>
        catalog + "." + Convert.ToString(row, System.Globalization.CultureInfo.InvariantCulture) + "." + field;
}
