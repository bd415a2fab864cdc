/*
 * Serves as a probe that turns physics hooks into text lines, kept in order of arrival, which
 * tests compare or count after running the world.
 */
using Tukoburg.Platform.Core;
using Tukoburg.Platform.Physics;

namespace Tukoburg.Tests.Physics;

/// <summary>Writes down every trigger and collision hook it receives.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Entries read "Kind Name". The name is copied when the hook runs, so entries stay readable
    /// after the other object is destroyed.
    /// </summary>
    public List<string> Events { get; } = [];

    /// <summary>
    /// Filled on enter only, so index 0 is the first touch.
    /// </summary>
    public List<Collision> Collisions { get; } = [];

    /// <summary>
    /// The added space demands the whole kind: "Collision" alone counts nothing.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + " ", StringComparison.Ordinal));

    protected override void OnTriggerEnter(Collider other) => Events.Add("TriggerEnter " + other.Name);

    protected override void OnTriggerExit(Collider other) => Events.Add("TriggerExit " + other.Name);

    protected override void OnCollisionEnter(Collision collision)
    {
        Events.Add("CollisionEnter " + collision.GameObject.Name);
        Collisions.Add(collision);
    }

    protected override void OnCollisionStay(Collision collision) => Events.Add("CollisionStay " + collision.GameObject.Name);

    protected override void OnCollisionExit(Collision collision) => Events.Add("CollisionExit " + collision.GameObject.Name);
}
