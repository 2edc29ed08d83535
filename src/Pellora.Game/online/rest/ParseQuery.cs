using System.Text;
using System.Text.Json.Nodes;

namespace Pellora.Game.online.rest;

/// <summary>
/// A query on one class: equality, membership and anchored patterns on fields, order, limit and
/// the pointers to include. Patterns must be anchored at the start, so a value can never match
/// inside a longer one by accident.
/// </summary>
public sealed class ParseQuery(string className)
{
    private readonly JsonObject where = [];
    private readonly List<string> order = [];
    private readonly List<string> include = [];

    public string ClassName { get; } = className;

    public int? ResultLimit { get; private set; }

    public ParseQuery WhereEqualTo(string key, JsonNode? value)
    {
        where[key] = value?.DeepClone();
        return this;
    }

    public ParseQuery WhereContainedIn(string key, IEnumerable<JsonNode?> values)
    {
        where[key] = new JsonObject { ["$in"] = new JsonArray([.. values.Select(value => value?.DeepClone())]) };
        return this;
    }

    public ParseQuery WhereMatches(string key, string pattern)
    {
        if (!pattern.StartsWith('^'))
        {
            throw new ArgumentException($"the pattern \"{pattern}\" is not anchored at the start", nameof(pattern));
        }

        where[key] = new JsonObject { ["$regex"] = pattern };
        return this;
    }

    public ParseQuery OrderByAscending(string key)
    {
        order.Add(key);
        return this;
    }

    public ParseQuery OrderByDescending(string key)
    {
        order.Add("-" + key);
        return this;
    }

    public ParseQuery Limit(int count)
    {
        ResultLimit = count;
        return this;
    }

    public ParseQuery Include(string key)
    {
        include.Add(key);
        return this;
    }

    /// <summary>The query string of a find on the class's address.</summary>
    public string ToQueryString()
    {
        var text = new StringBuilder("where=").Append(Uri.EscapeDataString(where.ToJsonString()));
        if (order.Count > 0)
        {
            text.Append("&order=").Append(Uri.EscapeDataString(string.Join(',', order)));
        }

        if (ResultLimit is { } limit)
        {
            text.Append("&limit=").Append(limit);
        }

        if (include.Count > 0)
        {
            text.Append("&include=").Append(Uri.EscapeDataString(string.Join(',', include)));
        }

        return text.ToString();
    }
}
