namespace Tukoburg.Platform.Host;

/// <summary>
/// The host activity the game runs in (adverts, service pages, the exit dialog). The game calls its methods by name
/// with string arguments on the main thread; the host answers later through <see cref="HostMessageChannel"/>.
/// </summary>
public interface IHostActivity
{
    /// <summary>Calls host method <paramref name="method"/>. An unknown method raises <see cref="HostCallException"/>.</summary>
    void Call(string method, params string[] arguments);
}

/// <summary>A host call failed on the host's side (no activity, no such method).</summary>
public sealed class HostCallException(string message) : Exception(message);
