using System.Collections.Concurrent;
using System.Reflection;

namespace Pellora.Engine.Scene;

/// <summary>
/// Animation events and messages reach components by method name, so a clip can call into
/// whichever component of the object handles it. Lookups are cached per type and name.
/// </summary>
internal static class MessageTable
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static void Invoke(Component component, string method)
    {
        var info = Methods.GetOrAdd((component.GetType(), method), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (info is null)
        {
            return;
        }

        var result = info.Invoke(component, null);
        if (result is System.Collections.IEnumerator routine)
        {
            component.StartCoroutine(routine);
        }
    }
}
