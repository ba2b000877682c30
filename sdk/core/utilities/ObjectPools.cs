namespace Dediviro.Pooling;

public sealed class ObjectPool<T> : BaseObjectPool<T> where T : class
{
    readonly Func<T> creator;
    readonly Action<T> destructor;
    readonly Action<T>? resetter;

    public ObjectPool(Func<T> creator, Action<T> destructor, Action<T>? resetter = null, int initialSize = 0)
    {
        (this.creator, this.destructor, this.resetter) = (creator, destructor, resetter);
        Populate(initialSize);
    }

    protected override T CreateElement() => creator();

    protected override void DestroyElement(T element) => destructor(element);

    protected override void OnObjectReturned(T element) => resetter?.Invoke(element);
}

/// <summary>Components that all sit on one object.</summary>
public sealed class ComponentObjectPool<T>(SceneObject owner) : BaseObjectPool<T> where T : Component, new()
{
    protected override T CreateElement() => owner.Add<T>();

    protected override void DestroyElement(T element) => element.Remove();
}

/// <summary>Copies of a prefab, each handed out as its <typeparamref name="T"/> component.</summary>
/// <param name="keepTemplateScale">Otherwise each copy gets the scale 1.</param>
public class TemplateObjectPool<T>(Prefab template, SceneObject? parent = null, bool keepTemplateScale = false) : BaseObjectPool<T>
    where T : class
{
    public TemplateObjectPool(string resourcePath, SceneObject? parent = null, bool keepTemplateScale = false)
        : this(Run.Current.Content.Load<Prefab>(resourcePath), parent, keepTemplateScale) { }

    public event Action<T>? ObjectCreated, WillDestroyObject, ObjectTaken, ObjectReturned;

    protected override T CreateElement()
    {
        var copy = template.Instantiate(parent);
        if (!keepTemplateScale) copy.LocalScale = Vector3.One;
        var element = copy as T ?? copy.Get<T>();
        ObjectCreated?.Invoke(element);
        return element;
    }

    protected override void DestroyElement(T element)
    {
        WillDestroyObject?.Invoke(element);
        (element is Component component ? component.Object : element as SceneObject)?.Destroy();
    }

    protected override void OnObjectTaken(T element) => ObjectTaken?.Invoke(element);

    protected override void OnObjectReturned(T element) => ObjectReturned?.Invoke(element);
}

/// <summary>Copies of a prefab, handed out as objects.</summary>
public sealed class TemplateObjectPool(Prefab template, SceneObject? parent = null, bool keepTemplateScale = false)
    : TemplateObjectPool<SceneObject>(template, parent, keepTemplateScale)
{
    public TemplateObjectPool(string resourcePath, SceneObject? parent = null, bool keepTemplateScale = false)
        : this(Run.Current.Content.Load<Prefab>(resourcePath), parent, keepTemplateScale) { }
}
