/*
 * Sorts raw words into flags and named values in one pass of the constructor, after which callers
 * look them up by name. Names keep their leading dashes throughout. The constructor takes any
 * unlisted name as an option with a value, so unknown names are refused only when Only is called.
 * Refusals are thrown as UsageException.
 */
using System.Globalization;

namespace Pellora.Tools.Cli;

/// <summary>Options of the form --name value and --flag, read once each.</summary>
public sealed class Arguments
{
    private readonly Dictionary<string, List<string>> values = [];
    private readonly HashSet<string> flags = [];

    public Arguments(IEnumerable<string> args, IReadOnlySet<string> flagNames)
    {
        using var e = args.GetEnumerator();
        while (e.MoveNext())
        {
            var name = e.Current;
            if (!name.StartsWith("--", StringComparison.Ordinal))
            {
                throw new UsageException($"unexpected argument \"{name}\"");
            }

            if (flagNames.Contains(name))
            {
                flags.Add(name);
                continue;
            }

            // The following word is taken whatever it looks like, so a value may itself start with
            // dashes, as in "--n -5".
            if (!e.MoveNext())
            {
                throw new UsageException($"{name} needs a value");
            }

            if (!values.TryGetValue(name, out var list))
            {
                values[name] = list = [];
            }

            list.Add(e.Current);
        }
    }

    public bool Flag(string name) => flags.Contains(name);

    /// <summary>
    /// The last one given wins: "--n 1 --n 2" yields "2". A stored list has at least one entry, so
    /// the index holds.
    /// </summary>
    public string? Value(string name) => values.TryGetValue(name, out var list) ? list[^1] : null;

    public IReadOnlyList<string> All(string name) => values.TryGetValue(name, out var list) ? list : [];

    public string Required(string name) => Value(name) ?? throw new UsageException($"{name} is required");

    public int Int(string name, int fallback)
    {
        var text = Value(name);
        if (text is null)
        {
            return fallback;
        }

        // Accepts "-5" but refuses "1,000", " 5" and numbers beyond the range of int.
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new UsageException($"{name} expects a whole number, not \"{text}\"");
    }

    public void Only(params string[] known)
    {
        foreach (var name in values.Keys.Concat(flags))
        {
            if (!known.Contains(name))
            {
                throw new UsageException($"unknown option {name}");
            }
        }
    }
}
