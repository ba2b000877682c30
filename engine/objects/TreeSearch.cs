namespace Mittenvale.Engine;

/// <summary>Finding things in the tree of objects. Objects that are switched off are found too.</summary>
public static class TreeSearch
{
    extension(SceneObject start)
    {
        /// <summary>The object and everything below it, each parent before its children.</summary>
        public IEnumerable<SceneObject> Tree() => start.Children.SelectMany(child => child.Tree()).Prepend(start);

        /// <summary>The object and everything above it, nearest first.</summary>
        public IEnumerable<SceneObject> Lineage()
        {
            for (var at = start; at is not null; at = at.Parent) yield return at;
        }

        public bool IsWithin(SceneObject ancestor) => start == ancestor || start.Parent?.IsWithin(ancestor) == true;

        /// <summary>Follows the names of children, joined by "/".</summary>
        public SceneObject? FindChild(string path) => path.Split('/')
            .Aggregate((SceneObject?)start, (at, name) => at?.Children.FirstOrDefault(child => child.Name == name));

        public T? FindBelow<T>() where T : class => start.Tree().SelectMany(member => member.Components).OfType<T>().FirstOrDefault();

        public T? FindAbove<T>() where T : class => start.Find<T>() ?? start.Parent?.FindAbove<T>();
    }
}
