using System.Text.Json;
using Lacquer.Services.Ads;

namespace Lacquer.Services;

/// <summary>
/// Ids, tokens and addresses of the outside services, read from a settings file (never written in code).
/// The data folder's "services.json" wins over the one shipped beside the program.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public string StorePagePrefix { get; init; } = "";
    public string AppIdentifier { get; init; } = "";
    public Dictionary<string, string> Links { get; init; } = new();
    public string SocialAppId { get; init; } = "";
    public string AttributionAppToken { get; init; } = "";

    /// <summary>The advert account and the desktop stand-in's behaviour.</summary>
    public AdSettings Ads { get; init; } = new();

    /// <summary>Attribution event tokens by the analytics constant that sends them.</summary>
    public Dictionary<string, string> AttributionTokens { get; init; } = new();

    /// <summary>The token of an attribution constant, or "" when none is configured.</summary>
    public string AttributionToken(string constant) => AttributionTokens.TryGetValue(constant, out var t) ? t : "";

    /// <summary>
    /// Reads the first settings file that exists; a broken file is reported and skipped, a null or out-of-range value
    /// is reported and takes its default; none gives empty settings.
    /// </summary>
    public static ServiceSettings Load(IEnumerable<string> paths, Action<string>? onError = null)
    {
        foreach (var path in paths)
        {
            if (!File.Exists(path)) continue;
            try
            {
                var text = File.ReadAllText(path);
                var settings = IsEmptyObject(text) ? null : JsonSerializer.Deserialize<ServiceSettings>(text, Json);
                if (settings != null) return ServiceSettingsCheck.Checked(settings, path, onError);
                onError?.Invoke($"service settings {path} are empty");
            }
            catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
            {
                onError?.Invoke($"service settings {path} cannot be read: {e.Message}");
            }
        }
        onError?.Invoke("no service settings found: tokens and links are empty");
        return new ServiceSettings();
    }

    // "{}" would blank every id and token; the next file (the shipped one) is taken instead.
    private static bool IsEmptyObject(string text)
    {
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return document.RootElement.ValueKind == JsonValueKind.Object && !document.RootElement.EnumerateObject().Any();
    }

    /// <summary>The data folder's file first, then the one shipped with the program.</summary>
    public static IEnumerable<string> DefaultPaths(string? dataDirectory)
    {
        if (dataDirectory != null) yield return Path.Combine(dataDirectory, FileName);
        yield return Path.Combine(AppContext.BaseDirectory, FileName);
    }
}
