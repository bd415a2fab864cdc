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
                listens = Overrides(type, "OnCollisionEnter") || Overrides(type, "OnCollisionStay") || Overrides(type, "OnCollisionExit");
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

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, [typeof(Collision)]);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
