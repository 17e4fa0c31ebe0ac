using System.Text.Json;
using System.Text.Json.Serialization;
using CaseShop.Engine;

namespace CaseShop.Content;

/// Reads the optional settings file: a JSON object whose members override the defaults of GameSettings.
/// Unknown or repeated names, values of the wrong type, and values that break a setting's rules (SettingsCheck) are
/// errors, so a typo never goes unnoticed; only a regular file is read, so a named pipe cannot block the start.
public static class SettingsFile
{
    public const string FileName = "settings.json";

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
        var kind = FileSystemCalls.KindOf(path);
        if (kind == FileKind.Missing) return new GameSettings();
        if (kind != FileKind.Regular) throw new SettingsException($"Settings file '{path}' is {FileSystemCalls.Describe(kind)}, not a file.");
        GameSettings settings;
        try
        {
            settings = JsonSerializer.Deserialize<GameSettings>(File.ReadAllBytes(path), options)
                ?? throw new SettingsException($"Settings file '{path}' holds null, not settings.");
        }
        catch (JsonException e)
        {
            throw new SettingsException($"Settings file '{path}' is not valid: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"Settings file '{path}' cannot be read: {e.Message}");
        }
        if (SettingsCheck.FirstFault(settings) is { } fault) throw new SettingsException($"Settings file '{path}': {fault}.");
        return settings;
    }
}
