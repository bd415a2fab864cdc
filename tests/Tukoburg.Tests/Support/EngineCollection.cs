namespace Tukoburg.Tests.Support;

/// <summary>Tests that touch the engine share global time, input and singletons, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
