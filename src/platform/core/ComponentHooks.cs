using System.Reflection;

namespace Tukoburg.Platform.Core;

/// <summary>Finds whether a component type overrides one of <see cref="Component"/>'s hooks (asked once per type, never per frame).</summary>
internal static class ComponentHooks
{
    /// <summary>True when <paramref name="type"/> or a base below <see cref="Component"/> declares the hook <paramref name="name"/> taking <paramref name="parameters"/>.</summary>
    public static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
