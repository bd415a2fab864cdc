namespace Tukoburg.Platform.Host;

/// <summary>Marks a public method of a component that the host may call through the message channel.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class HostCallbackAttribute : Attribute;
