using Tukoburg.Platform.Core;

namespace Tukoburg.Platform.Physics;

/// <summary>Calls trigger and collision hooks on an object's enabled components; finds once per type who listens.</summary>
internal static class ContactEvents
{
    private static readonly Dictionary<Type, bool> CollisionListeners = [];

    /// <summary>True when a component of <paramref name="go"/> overrides a collision hook.</summary>
    public static bool ListensForCollisions(GameObject? go)
    {
        if (go == null || go.IsDestroyed)
        {
            return false;
        }

        foreach (var c in go.components)
        {
            var type = c.GetType();
            if (!CollisionListeners.TryGetValue(type, out var listens))
            {
                listens = ComponentHooks.Overrides(type, "OnCollisionEnter", typeof(Collision)) || ComponentHooks.Overrides(type, "OnCollisionStay", typeof(Collision)) || ComponentHooks.Overrides(type, "OnCollisionExit", typeof(Collision));
                CollisionListeners[type] = listens;
            }

            if (listens)
            {
                return true;
            }
        }

        return false;
    }

    public static void Send(GameObject? go, Action<Component> call)
    {
        if (go == null || go.IsDestroyed)
        {
            return;
        }

        foreach (var c in go.components.ToArray())
        {
            if (c.IsActiveAndEnabled)
            {
                Lifecycle.Guard(c, call);
            }
        }
    }

    /// <summary>The objects that hear about a collider's contacts: its own, and its rigid body's when that is another.</summary>
    public static (GameObject Own, GameObject? Body) Targets(Collider c)
    {
        var own = c.GameObject;
        var body = c.home?.Rigidbody?.GameObject;
        return (own, body == own ? null : body);
    }
}
