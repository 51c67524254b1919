using System.Text;
using System.Text.Json;

namespace Varnholt.Game.Authoring;

/// <summary>Changes one field of a level file in place, leaving the rest of the text as the author wrote it.</summary>
public static class LevelFileEditor
{
    public const string EnemyListField = "LIST_CONFIG_ENEMY_FOR_LEVEL";

    /// <summary>The file text with its enemy list replaced, or none when the text has no top-level enemy list.</summary>
    public static string? ReplaceEnemyList(string json, IReadOnlyList<TheEnumManager.ENEMY> enemies)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(enemies);
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1 || !reader.ValueTextEquals(EnemyListField)) continue;
                if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return null;
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                int end = (int)reader.TokenStartIndex + 1; // just past the closing bracket
                var list = new StringBuilder("[\n");
                for (int i = 0; i < enemies.Count; i++)
                    list.Append("    \"").Append(enemies[i]).Append('"').Append(i + 1 < enemies.Count ? ",\n" : "\n");
                list.Append("  ]");
                return Encoding.UTF8.GetString(bytes, 0, start) + list + Encoding.UTF8.GetString(bytes, end, bytes.Length - end);
            }
        }
        catch (JsonException)
        {
            return null;
        }
        return null;
    }
}
