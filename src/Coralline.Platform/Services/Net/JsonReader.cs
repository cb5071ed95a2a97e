using System.Text.Json;

namespace Coralline.Platform.Services.Net;

/// <summary>
/// Fills a plain record from a JSON document: public fields and properties by their exact names.
/// Missing keys keep the record's own defaults, extra keys are ignored.
/// </summary>
public sealed class JsonReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
        MaxDepth = 32,
        // A key given twice makes the document ambiguous: it is refused like any other damaged one.
        AllowDuplicateProperties = false,
    };

    /// <summary>The record read from <paramref name="json"/>; throws <see cref="FormatException"/> when it cannot be read.</summary>
    public T Read<T>(string json) where T : class
    {
        if (TryRead<T>(json, out var value, out var error)) return value!;
        throw new FormatException(error);
    }

    public bool TryRead<T>(string? json, out T? value, out string error) where T : class
    {
        value = null;
        error = "";
        if (string.IsNullOrWhiteSpace(json)) { error = "the document is empty"; return false; }
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
            if (value == null) { error = "the document is null"; return false; }
            return true;
        }
        catch (JsonException e)
        {
            error = "not a valid document: " + e.Message;
            return false;
        }
        catch (NotSupportedException e)
        {
            error = "cannot fill " + typeof(T).Name + ": " + e.Message;
            return false;
        }
    }
}
