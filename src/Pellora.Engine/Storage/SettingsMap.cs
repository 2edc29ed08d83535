using System.Buffers;
using System.Text;

namespace Pellora.Engine.Storage;

/// <summary>The typed reads and writes shared by every settings store, so they all answer alike.</summary>
internal sealed class SettingsMap
{
    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    public bool TryGet(string key, out SettingValue value) => values.TryGetValue(key, out value);

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var value) && value.Kind == SettingKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var value) && value.Kind == SettingKind.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var value) && value.Kind == SettingKind.Text ? value.Text : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void Set(string key, SettingValue value)
    {
        RequireWellFormed(key, nameof(key));
        if (value.Kind == SettingKind.Text)
        {
            RequireWellFormed(value.Text, nameof(value));
        }

        values[key] = value;
    }

    public bool Remove(string key) => values.Remove(key);

    public void Clear() => values.Clear();

    // The file keeps text as UTF-8, which cannot hold half of a surrogate pair: such a string would come
    // back altered, and two different keys could come back as one. Refusing it here keeps every store alike.
    private static void RequireWellFormed(string text, string paramName)
    {
        ArgumentNullException.ThrowIfNull(text, paramName);
        var rest = text.AsSpan();
        var firstSurrogate = rest.IndexOfAnyInRange('\uD800', '\uDFFF');
        if (firstSurrogate < 0)
        {
            return;
        }

        rest = rest[firstSurrogate..];
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out _, out var used) != OperationStatus.Done)
            {
                throw new ArgumentException("The text holds an unpaired surrogate and cannot be stored.", paramName);
            }

            rest = rest[used..];
        }
    }
}
