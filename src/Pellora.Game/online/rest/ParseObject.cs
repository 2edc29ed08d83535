using System.Globalization;
using System.Text.Json.Nodes;

namespace Pellora.Game.online.rest;

/// <summary>
/// One record of a class on the server: its fields as JSON values, and which of them were set
/// since it was read or saved, so a save sends only those.
/// </summary>
public sealed class ParseObject
{
    public const string UserClass = "_User";

    private readonly JsonObject fields;
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);

    public ParseObject(string className, JsonObject? fields = null)
    {
        ClassName = className;
        this.fields = fields ?? [];
        ObjectId = this.fields["objectId"]?.GetValue<string>();
    }

    public string ClassName { get; }

    public string? ObjectId { get; private set; }

    public JsonNode? this[string key] => fields[key];

    public bool IsDirty(string key) => changed.Contains(key);

    public void Set(string key, JsonNode? value)
    {
        fields[key] = value;
        changed.Add(key);
    }

    /// <summary>A field as text: strings as they are, numbers in invariant digits; null when absent or of another kind.</summary>
    public string? GetString(string key) => fields[key] is JsonValue value
        ? value.TryGetValue<string>(out var text) ? text
        : value.TryGetValue<double>(out var number) ? number.ToString(CultureInfo.InvariantCulture) : null
        : null;

    /// <summary>A whole number stored as a number or as decimal text; null when it is neither.</summary>
    public int? GetInt(string key)
    {
        var text = GetString(key);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) ? whole
            : double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && real == Math.Floor(real) && Math.Abs(real) <= int.MaxValue ? (int)real
            : null;
    }

    /// <summary>An included record (or a bare pointer) under the key.</summary>
    public ParseObject? GetObject(string key) =>
        fields[key] is JsonObject inner && inner["className"]?.GetValue<string>() is { } name
            ? new ParseObject(name, (JsonObject)inner.DeepClone())
            : null;

    public JsonObject? GetMap(string key) => fields[key] as JsonObject;

    /// <summary>A pointer to this record, as another record's field holds it.</summary>
    public JsonObject Pointer() => Pointer(ClassName, ObjectId ?? throw new InvalidOperationException("an unsaved record has no pointer"));

    public static JsonObject Pointer(string className, string objectId) => new()
    {
        ["__type"] = "Pointer",
        ["className"] = className,
        ["objectId"] = objectId,
    };

    /// <summary>The fields set since the last read or save, as a save sends them.</summary>
    public JsonObject ChangedFields()
    {
        var body = new JsonObject();
        foreach (var key in changed)
        {
            body[key] = fields[key]?.DeepClone();
        }

        return body;
    }

    /// <summary>Takes in what the server answered to a save: the id of a new record, its times.</summary>
    public void Saved(JsonObject? answer)
    {
        foreach (var field in answer ?? [])
        {
            fields[field.Key] = field.Value?.DeepClone();
        }

        ObjectId = fields["objectId"]?.GetValue<string>() ?? ObjectId;
        changed.Clear();
    }
}
