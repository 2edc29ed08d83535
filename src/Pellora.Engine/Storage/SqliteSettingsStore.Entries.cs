namespace Pellora.Engine.Storage;

public sealed partial class SqliteSettingsStore
{
    /// <summary>Every key with its value as it reads now (an int, a float or a text), in key order, for tools that show a profile.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Entries()
    {
        var entries = new List<KeyValuePair<string, object>>(values.Count);
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            values.TryGet(key, out var value);
            object shown = value.Kind switch
            {
                SettingKind.Int => value.Int,
                SettingKind.Float => value.Float,
                _ => value.Text,
            };
            entries.Add(new(key, shown));
        }

        return entries;
    }
}
