using System.Text.Json;
using System.Text.Json.Serialization;
using CaseShop.Engine;

namespace CaseShop.Content;

/// Reads the optional settings file: a JSON object whose members override the defaults of GameSettings.
/// Unknown or repeated names, values of the wrong type, and values that break a setting's rules (SettingsCheck) are
/// errors, so a typo never goes unnoticed; only a regular file of at most a megabyte is read, so a named pipe cannot
/// block the start nor a link to an endless device fill the memory.
public static class SettingsFile
{
    public const string FileName = "settings.json";
    /// Far more than every setting written out takes.
    public const long MostBytes = 1 << 20;
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static readonly JsonSerializerOptions options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// The settings in <paramref name="path"/>, or the defaults when there is no such file.
    /// Throws SettingsException with a message that names the file and the fault.
    public static GameSettings Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAll(path, MostBytes);
        }
        catch (FileNotFoundException)
        {
            return new GameSettings();
        }
        catch (Exception e) when (e is NotAFileException or FileTooLargeException)
        {
            throw new SettingsException($"Settings file {e.Message}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"Settings file '{path}' cannot be read: {e.Message}");
        }
        GameSettings settings;
        try
        {
            // Editors on some systems begin a UTF-8 file with a byte-order mark; the save's reader passes it by too.
            var json = bytes.AsSpan().StartsWith(ByteOrderMark) ? bytes.AsSpan(ByteOrderMark.Length) : bytes;
            settings = JsonSerializer.Deserialize<GameSettings>(json, options)
                ?? throw new SettingsException($"Settings file '{path}' holds null, not settings.");
        }
        catch (JsonException e)
        {
            throw new SettingsException($"Settings file '{path}' is not valid: {e.Message}");
        }
        if (SettingsCheck.FirstFault(settings) is { } fault) throw new SettingsException($"Settings file '{path}': {fault}.");
        return settings;
    }
}
