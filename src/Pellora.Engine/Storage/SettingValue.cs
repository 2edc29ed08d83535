using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Pellora.Engine.Storage;

/// <summary>A stored value together with the kind it was written as; a read of another kind does not see it.</summary>
internal readonly struct SettingValue
{
    private SettingValue(SettingKind kind, int intValue, float floatValue, string text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public SettingKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string Text { get; }

    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, "");

    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, "");

    public static SettingValue Of(string value) => new(SettingKind.Text, 0, 0f, value);

    // Numbers go to the file as invariant text: a row that was damaged or edited by hand then fails to
    // parse instead of loading as some other number. Floats print in their shortest exact form.
    public string Encode() => Kind switch
    {
        SettingKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        SettingKind.Float => Float.ToString(CultureInfo.InvariantCulture),
        _ => Text,
    };

    public static bool TryDecode(object tag, object stored, out SettingValue value, [NotNullWhen(false)] out string? problem)
    {
        value = default;
        problem = null;
        if (tag is not long number || !Enum.IsDefined((SettingKind)number))
        {
            problem = $"unknown type tag {Describe(tag)}";
            return false;
        }

        if (stored is not string text)
        {
            problem = $"the value {Describe(stored)} is not text";
            return false;
        }

        switch ((SettingKind)number)
        {
            case SettingKind.Int when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
                value = Of(i);
                return true;
            case SettingKind.Float when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                value = Of(f);
                return true;
            case SettingKind.Text:
                value = Of(text);
                return true;
            default:
                problem = $"\"{text}\" is not a valid {(SettingKind)number}";
                return false;
        }
    }

    private static string Describe(object raw) => raw is DBNull ? "NULL" : Convert.ToString(raw, CultureInfo.InvariantCulture) ?? "";
}
