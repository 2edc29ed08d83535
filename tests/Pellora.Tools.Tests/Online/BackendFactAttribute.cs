namespace Pellora.Tools.Tests.Online;

/// <summary>A test against the local backend: run only when PELLORA_BACKEND=1 says the stack is up.</summary>
public sealed class BackendFactAttribute : FactAttribute
{
    public BackendFactAttribute()
    {
        if (!BackendUp)
        {
            Skip = "needs the local backend: scripts/backend.sh start, then PELLORA_BACKEND=1 dotnet test --filter Category=Backend";
        }
    }

    public static bool BackendUp => Environment.GetEnvironmentVariable("PELLORA_BACKEND") == "1";
}
