using System.Security.Cryptography;
using System.Text;
using System.Xml;

namespace Varnholt.Game.Progression;

/// <summary>The save file in the data folder: encoding, safe reading, and keeping an unreadable file aside.</summary>
public static class PlayerSaveFile
{
    public const string FileName = "PlayerData.xml";

    /// <summary>A real profile is a few kilobytes; anything this large is not ours and is not read at all.</summary>
    public const long MaxBytes = 4L * 1024 * 1024;

    /// <summary>The file's bytes: the Base64 text as ASCII, no byte-order mark, no line break.</summary>
    public static byte[] Encode(ThePlayerData data) =>
        Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(PlayerDataXml.Write(data)));

    /// <summary>The profile in the file's bytes. Throws for anything that is not a save file (see <see cref="TryRead"/>).</summary>
    public static ThePlayerData Decode(byte[] bytes) =>
        // Latin-1 maps every byte to a character, so stray bytes reach the Base64 check instead of vanishing.
        PlayerDataXml.Read(TheEncryptionManager.DecryptData(Encoding.Latin1.GetString(bytes)));

    /// <summary>
    /// Reads the file without ever writing it. Gives the profile, or none with a short reason when the
    /// file is too large, unreadable, or cannot be decoded, decrypted or parsed. Never throws.
    /// </summary>
    public static ThePlayerData? TryRead(IDataFolder folder, out string? failure)
    {
        failure = null;
        try
        {
            long length = folder.Length(FileName);
            if (length > MaxBytes)
            {
                failure = $"{length} bytes, more than a save file can be";
                return null;
            }
            return Decode(folder.ReadAllBytes(FileName));
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            failure = Describe(ex);
            return null;
        }
    }

    /// <summary>
    /// Renames the file to "PlayerData.xml.bad-yyyyMMdd-HHmmss" (local time, a counter added if that name
    /// is taken) so nothing the player had is lost; gives the new name, or none when the rename failed.
    /// </summary>
    public static string? KeepAside(IDataFolder folder, DateTime localNow)
    {
        var stem = $"{FileName}.bad-{localNow:yyyyMMdd-HHmmss}";
        var name = stem;
        for (int n = 2; folder.Exists(name); n++) name = $"{stem}-{n}";
        try
        {
            folder.Move(FileName, name);
            return name;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool IsUnreadable(Exception ex) =>
        ex is FormatException             // not Base64
            or CryptographicException      // wrong key, bad padding, length not a whole block
            or ArgumentException           // decrypted bytes are not UTF-8
            or XmlException
            or InvalidOperationException   // the serializer's wrapper for any parse error
            or IOException
            or UnauthorizedAccessException;

    private static string Describe(Exception ex)
    {
        // The serializer wraps the real cause ("There is an error in XML document (3, 5)"): show both.
        var message = ex.InnerException is { } inner ? $"{ex.Message} {inner.Message}" : ex.Message;
        return $"{ex.GetType().Name}: {message.ReplaceLineEndings(" ")}";
    }
}
