using System.Collections.Concurrent;
using System.Reflection;

namespace PetHouse.Engine;

/// <summary>Calls parameterless methods by name (animation events, scene data bindings), caching the lookups.</summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    public static bool Invoke(object target, string methodName)
    {
        var m = cache.GetOrAdd((target.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (m == null) return false;
        var result = m.Invoke(target, null);
        if (result is IEnumerator steps && target is Behaviour b) b.StartCoroutine(steps);
        return true;
    }

    /// <summary>Calls a method of that name taking one <typeparamref name="T"/>; false when there is none.</summary>
    public static bool Invoke<T>(object target, string methodName, T argument)
    {
        var m = cache.GetOrAdd((target.GetType(), methodName + "(" + typeof(T).FullName + ")"), key =>
            key.Item1.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { typeof(T) }));
        if (m == null) return false;
        m.Invoke(target, new object?[] { argument });
        return true;
    }
}
