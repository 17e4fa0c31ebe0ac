using System.Text.Json;
using System.Text.Json.Serialization;

namespace CaseShop.Content;

/// Reads the optional settings file: a JSON object whose members override the defaults of GameSettings.
/// Unknown names and values of the wrong type are errors, so a typo never goes unnoticed.
public static class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// The settings in <paramref name="path"/>, or the defaults when there is no such file.
    /// Throws SettingsException with a message that names the file and the fault.
    public static GameSettings Load(string path)
    {
        if (!File.Exists(path)) return new GameSettings();
        try
        {
            return JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), options)
                ?? throw new SettingsException($"Settings file '{path}' is empty.");
        }
        catch (JsonException e)
        {
            throw new SettingsException($"Settings file '{path}' is not valid: {e.Message}");
        }
    }
}
