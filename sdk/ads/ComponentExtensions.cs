namespace Vantrel.QuickLane;

static class ComponentExtensions
{
    extension(Component owner)
    {
        /// <summary>Puts the component on a new child object, which is named after it.</summary>
        public T AddChild<T>() where T : Component, new() => new SceneObject(typeof(T).Name, owner.Object).Add<T>();

        /// <summary>Keeps a result from arriving inside the call that caused it.</summary>
        public void AtEndOfStep(Action action) => owner.StartRoutine(Deferred(action));
    }

    static IEnumerator<Wait> Deferred(Action action)
    {
        yield return Wait.EndOfStep;
        action();
    }
}
