using Tukoburg.Platform.Physics;

namespace Tukoburg.Platform.Core;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. The engine calls the overridden
/// hooks on the main thread, in the order of the frame loop (see <see cref="Engine"/>).
/// Fields marked <see cref="NonSerializedAttribute"/> are left at their defaults in template copies.
/// </summary>
public abstract class Component
{
    [NonSerialized] internal GameObject? owner;
    [NonSerialized] internal bool enabledSelf = true;
    [NonSerialized] internal bool awoken;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool destroyed;
    [NonSerialized] internal bool wasEnabled;
    [NonSerialized] internal bool inStartQueue;
    [NonSerialized] internal CallbackSlots slots = CallbackSlots.None;

    /// <summary>The object this component sits on.</summary>
    public GameObject GameObject => owner ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public string Tag => GameObject.Tag;

    public string Name => GameObject.Name;

    /// <summary>True once the component, or its object, has been destroyed.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>True once <see cref="Start"/> has run.</summary>
    public bool HasStarted => started;

    /// <summary>Whether the component runs. Setting it calls <see cref="OnEnable"/> or <see cref="OnDisable"/> when its object is active.</summary>
    public bool Enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }

            enabledSelf = value;
            if (owner != null && !destroyed)
            {
                Lifecycle.Refresh(this);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => wasEnabled;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public bool CompareTag(string tag) => owner != null && owner.Tag == tag;

    /// <summary>Called once when the component is created on an active object (or when its object first becomes active).</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Called before the first frame in which the component is enabled.</summary>
    protected virtual void Start() { }

    /// <summary>Each frame, after the physics steps.</summary>
    protected virtual void Update() { }

    /// <summary>Each physics step, before the physics world advances.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Each frame after every <see cref="Update"/>, timers and routines: the cameras have moved.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    /// <summary>A renderer on this object became visible to at least one camera.</summary>
    protected virtual void OnBecameVisible() { }

    /// <summary>A renderer on this object stopped being visible to every camera.</summary>
    protected virtual void OnBecameInvisible() { }

    /// <summary>The immediate-mode GUI pass, after the canvases are drawn.</summary>
    protected virtual void OnGUI() { }

    /// <summary>The inverse-kinematics pass of an animator on this object.</summary>
    protected virtual void OnAnimatorIK(int layerIndex) { }

    /// <summary>A component listening for visibility notices joined this object (a renderer starts reporting to it).</summary>
    internal virtual void VisibilityListenerAdded() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallOnCollisionStay(Collision collision) => OnCollisionStay(collision);
    internal void CallOnCollisionExit(Collision collision) => OnCollisionExit(collision);
    internal void CallOnBecameVisible() => OnBecameVisible();
    internal void CallOnBecameInvisible() => OnBecameInvisible();
    internal void CallOnGUI() => OnGUI();
    internal void CallOnAnimatorIK(int layerIndex) => OnAnimatorIK(layerIndex);

    /// <summary>A shallow copy used by template instantiation; the cloner remaps references afterwards.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.enabledSelf = enabledSelf;
        copy.awoken = false;
        copy.started = false;
        copy.destroyed = false;
        copy.wasEnabled = false;
        copy.inStartQueue = false;
        copy.slots = CallbackSlots.None;
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Name ?? "(detached)"}";
}
