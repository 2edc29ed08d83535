/*
 * Loads backend settings from a temporary JSON file, with the environment replaced by a lookup
 * function, so no test touches the real process environment. A good load is compared as one whole
 * record; a bad address, bad source or broken file must raise a FormatException that names the
 * culprit.
 */
using Pellora.Game.online;

namespace Pellora.Game.Tests.Online;

/// <summary>The backend's addresses from the settings file, each overridable from the environment, checked before use.</summary>
public sealed class BackendSettingsTests : IDisposable
{
    private const string Shipped = """{"applicationId": "pellora-local", "serverUrl": "http://127.0.0.1:41337/parse", "socialUrl": "http://127.0.0.1:41338", "shareUrl": "", "remoteConfigSource": "file"}""";

    private readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    [Fact]
    public void The_environment_overrides_the_file_value_by_value()
    {
        File.WriteAllText(file, Shipped);
        // Just two of the five values are overridden. GetValueOrDefault returns null for the other
        // names, and null leaves the file's value in place.
        var environment = new Dictionary<string, string> { ["PELLORA_PARSE_URL"] = "http://10.0.0.2:1337/parse", ["PELLORA_REMOTE_CONFIG_SOURCE"] = "server" };

        var settings = BackendSettings.Load(file, environment.GetValueOrDefault);

        Assert.Equal(new BackendSettings("pellora-local", "http://10.0.0.2:1337/parse", "http://127.0.0.1:41338", "", "server"), settings);
    }

    [Theory]
    [InlineData("PELLORA_REMOTE_CONFIG_SOURCE", "cloud", "remoteConfigSource")]
    [InlineData("PELLORA_PARSE_URL", "file:///etc/passwd", "serverUrl")]
    [InlineData("PELLORA_SOCIAL_URL", "not an address", "socialUrl")]
    public void A_value_that_cannot_be_used_is_refused_with_its_name(string variable, string value, string named)
    {
        File.WriteAllText(file, Shipped);

        // The shipped file is valid by itself, so the refusal can come only from the one
        // overridden variable. The message must name the JSON key, not the environment variable.
        var refused = Assert.Throws<FormatException>(() => BackendSettings.Load(file, name => name == variable ? value : null));

        Assert.Contains(named, refused.Message);
    }

    [Fact]
    public void A_file_that_is_not_json_is_refused_with_its_path()
    {
        File.WriteAllText(file, "{ nope");

        Assert.Contains(file, Assert.Throws<FormatException>(() => BackendSettings.Load(file, _ => null)).Message);
    }
}
