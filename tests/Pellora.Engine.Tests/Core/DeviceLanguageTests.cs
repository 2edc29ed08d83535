/*
 * Checks how a POSIX locale string becomes a language name, and which environment variable
 * supplies that string.
 */
using Pellora.Engine.Platform;

namespace Pellora.Engine.Tests.Core;

public sealed class DeviceLanguageTests
{
    /// <summary>
    /// Encoding and modifier suffixes are ignored. C, POSIX, empty and null fall back to English,
    /// while an unrecognised code gives "Unknown".
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", "Spanish")]
    [InlineData("pt_BR.utf8", "Portuguese")]
    [InlineData("de_DE@euro", "German")]
    [InlineData("en_GB.UTF-8", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    [InlineData("xx_YY", "Unknown")]
    public void ALocaleNamesItsLanguage(string? locale, string language) =>
        Assert.Equal(language, DeviceLanguage.FromLocale(locale));

    [Theory]
    [InlineData("fr_FR.UTF-8", "es_ES.UTF-8", "pt_PT.UTF-8", "French")]
    [InlineData(null, "es_ES.UTF-8", "pt_PT.UTF-8", "Spanish")]
    [InlineData("", null, "pt_PT.UTF-8", "Portuguese")]
    [InlineData(null, null, null, "English")]
    public void TheMessagesLanguageFollowsPosixPrecedence(string? all, string? messages, string? lang, string language)
    {
        // The indexer throws for a missing key, so the lookup may ask for these three names only.
        // An empty LC_ALL counts as unset and the search moves on.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(language, DeviceLanguage.FromEnvironment(name => variables[name]));
    }
}
