namespace Mittenvale.Engine;

/// <summary>A named thing in a scene's tree. What it looks like and what it does is up to its components.</summary>
public sealed class SceneObject : Transform
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    /// <summary>Makes an object under a parent, or else at the top of the current run's active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null, bool isOn = true)
    {
        Parent = parent ?? Run.Current.Scenes.Active.Root;
        (Run, Name, IsOn, IsDestroyed) = (Parent.Run, name, isOn, Parent.IsDestroyed);
        Parent.children.Add(this);
        IsActive = ShouldBeActive;
    }

    /// <summary>Makes the root of a scene.</summary>
    internal SceneObject(Run run, string name) => (Run, Name, IsOn, IsActive) = (run, name, true, true);

    public Run Run { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch.</summary>
    public bool IsOn { get; private set; }

    /// <summary>Switched on, and so is everything above it.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Already true in the hooks that destruction calls, so that they can tell it from being switched off.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True of a canvas's root, which lies on the screen wherever its parent stands.</summary>
    internal bool IgnoresParentPose { get; set { field = value; OnParentChanged(); } }

    private protected override Transform? ParentTransform => IgnoresParentPose ? null : Parent;

    bool ShouldBeActive => IsOn && !IsDestroyed && Parent?.IsActive != false;

    public void SwitchOn() => Switch(true);

    public void SwitchOff() => Switch(false);

    public void Switch(bool on)
    {
        IsOn = on;
        RefreshActivity();
    }

    /// <summary>Becomes the last child of another object.</summary>
    public void SetParent(SceneObject parent, bool keepWorldPose = false)
    {
        if (parent.IsWithin(this)) throw new InvalidOperationException($"'{Name}' cannot be placed inside itself.");
        var (position, rotation) = (Position, Rotation);
        Parent?.children.Remove(this);
        (Parent = parent).children.Add(this);
        OnParentChanged();
        if (keepWorldPose) (Position, Rotation) = (position, rotation);
        RefreshActivity();
    }

    /// <summary>Leaves its scene, with its children, to live for the rest of the run.</summary>
    public void MakePersistent() => SetParent(Run.Scenes.Persistent, keepWorldPose: true);

    /// <summary>Destroys the object and its children at the end of the step.</summary>
    public void Destroy() => Run.Components.Doom(DestroyNow);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On an active object, the component's created and enabled hooks have run when this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found) return found;
        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        SceneObject[] tree = [.. this.Tree()];
        foreach (var member in tree) (member.IsDestroyed, member.IsActive) = (true, false);
        foreach (var component in tree.SelectMany(member => member.components).ToArray()) component.End();
        Parent?.children.Remove(this);
    }

    void RefreshActivity()
    {
        if (IsActive == ShouldBeActive) return;

        // The whole tree changes before any hook runs, since a hook may look at it, or switch it again.
        var affected = Run.Components.BorrowList();
        try
        {
            SpreadActivity(affected);
            foreach (var component in affected) component.Refresh();
        }
        finally
        {
            Run.Components.GiveBack(affected);
        }
    }

    void SpreadActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive) return;
        IsActive = !IsActive;
        affected.AddRange(components);
        foreach (var child in children) child.SpreadActivity(affected);
    }
}
