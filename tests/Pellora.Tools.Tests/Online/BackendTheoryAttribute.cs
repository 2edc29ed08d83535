namespace Pellora.Tools.Tests.Online;

/// <summary>A table of cases against the local backend, run only when PELLORA_BACKEND=1.</summary>
public sealed class BackendTheoryAttribute : TheoryAttribute
{
    public BackendTheoryAttribute()
    {
        if (!BackendFactAttribute.BackendUp)
        {
            Skip = "needs the local backend: scripts/backend.sh start, then PELLORA_BACKEND=1 dotnet test --filter Category=Backend";
        }
    }
}
