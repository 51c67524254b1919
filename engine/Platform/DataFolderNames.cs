/*
 * Passes a plain file name through and throws on blanks, separators, rooted paths or "..", even
 * inside "a..b".
 */
namespace Varnholt.Engine.Platform;

public static class DataFolderNames
{
    public static string Check(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('/') || name.Contains('\\') || name.Contains("..") || Path.IsPathRooted(name))
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        return name;
    }
}
