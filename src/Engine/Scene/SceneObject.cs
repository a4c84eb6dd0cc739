/*
 * Builds the scene tree and works out from it which objects are live. An object is active only if
 * its own flag is set and its chain of parents, each active too, ends in a root registered with
 * the World. SetActive and SetParent compare that state before and after their change and tell the
 * World only when it differs, which is what leads to Awake, OnEnable and OnDisable. The World also
 * drives destruction, detaching the object and then setting IsDestroyed.
 */
namespace Yashiki.Engine.Scene;

/// <summary>A node of the scene: name, tag, active flag, parent and children, transform, components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _tag = "";

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }
    /// <summary>Set when Destroy was called; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Survives scene changes (the central controllers).</summary>
    public bool DontDestroyOnLoad { get; set; }

    /// <summary>The tag string; objects enter the tag registry while they are active.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            // Called while _tag still holds the old value; the object is added again under the new
            // one only if it is active.
            World.Tags.Remove(this);
            _tag = value ?? "";
            if (ActiveInHierarchy) World.Tags.Add(this);
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    public bool ActiveSelf => _activeSelf;
    /// <summary>
    /// Computed afresh on each read by walking up the parents. An object with no parent that is not
    /// among the World's roots counts as inactive, as during construction or after
    /// DetachForDestroy.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent is null ? World.IsRoot(this) : Parent.ActiveInHierarchy);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        // Under an inactive parent both readings are false, so only the flag changes and no
        // callbacks run.
        bool before = ActiveInHierarchy;
        _activeSelf = active;
        bool after = ActiveInHierarchy;
        if (before != after) World.NotifyActiveChanged(this, after);
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        // A cycle would make the walks up the parents, such as Path and ActiveInHierarchy, run
        // without end.
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"{Name} cannot be its own ancestor");
        // Read before the parent changes, because both values are computed through the current
        // parent.
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        bool before = ActiveInHierarchy;
        if (Parent is not null) Parent._children.Remove(this);
        else World.RemoveRoot(this);
        Parent = parent;
        if (parent is not null) parent._children.Add(this);
        else World.AddRoot(this);
        // Local scale is left alone, so the world size can still change under a scaled parent.
        if (keepWorldPosition)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        bool after = ActiveInHierarchy;
        if (before != after) World.NotifyActiveChanged(this, after);
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = Parent; p is not null; p = p.Parent) if (p == other) return true;
        return false;
    }

    /// <summary>Child lookup by path "a/b/c" below this object, inactive children included.</summary>
    public SceneObject? Find(string path)
    {
        // An empty path returns this object. Only the first live child of a given name is
        // followed, with no return to a later namesake if the rest of the path fails.
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in node._children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first object of this name anywhere below, depth first.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name && !c.IsDestroyed) return c;
            var hit = c.FindDeep(name);
            if (hit is not null) return hit;
        }
        return null;
    }

    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        // The owner must be set first: on an active object, OnComponentAdded runs Awake before
        // this method returns. Settings that Awake reads must be in place beforehand, or the call
        // made inside World.DeferAwake.
        component.Attach(this);
        _components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    /// <summary>
    /// Evaluated lazily over the live list, so adding a component while enumerating throws.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var c in _children)
        {
            var hit = c.GetComponentInChildren<T>(includeInactive);
            if (hit is not null) return hit;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    private static void Collect<T>(SceneObject o, List<T> list, bool includeInactive) where T : class
    {
        // Stopping here drops the whole subtree, and a destroyed object is left out even when
        // inactive ones are wanted.
        if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) return;
        list.AddRange(o._components.OfType<T>());
        foreach (var c in o._children) Collect(c, list, includeInactive);
    }

    /// <summary>This object and every descendant, depth first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        // Copying the children lets the caller reparent or remove them during the walk.
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants()) yield return d;
    }

    internal void DetachForDestroy()
    {
        // Sends no notification; World.DestroyNow has already run the callbacks. Descendants keep
        // their own parent links.
        if (Parent is not null) Parent._children.Remove(this);
        else World.RemoveRoot(this);
        Parent = null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public override string ToString() => Path;
}
