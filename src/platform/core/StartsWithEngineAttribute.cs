using System.Reflection;

namespace Tukoburg.Platform.Core;

/// <summary>
/// Marks an <see cref="EngineSystem"/> of the platform that every new engine creates as it starts, before any scene:
/// a module puts its own reset of global state (input, the host's message queue, rendering settings) in the system's
/// constructor, so the engine needs to know no module by name. The system needs a public parameterless constructor.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StartsWithEngineAttribute : Attribute
{
    /// <summary>The marked systems of the platform, in the order of their full names (found once per process).</summary>
    internal static IReadOnlyList<Type> Systems { get; } = typeof(EngineSystem).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(EngineSystem)) && !t.IsAbstract && t.GetCustomAttribute<StartsWithEngineAttribute>() != null)
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToArray();
}
