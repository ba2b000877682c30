using System.Reflection;
using System.Text.RegularExpressions;

namespace Mittenvale.Engine;

/// <summary>Resolves the names by which one part of a prefab points at another.</summary>
static partial class References
{
    /// <summary>
    /// "." is the object itself. Any other name is looked for below the object, then below its parent, and so on, so that the
    /// nearest one wins. "Chef/head" is the nearest "head" below the nearest "Chef".
    /// </summary>
    public static SceneObject FindObject(SceneObject scope, ContentNode name)
    {
        if (name.Text == ".") return scope;
        string[] path = name.Text.Split('/');
        return scope.Lineage().Select(start => path.Aggregate((SceneObject?)start, Below)).FirstOrDefault(found => found is not null)
            ?? throw name.Error($"there is no object '{name.Text}'");

        static SceneObject? Below(SceneObject? start, string name) => start?.Tree().FirstOrDefault(member => member.Name == name);
    }

    public static Component FindComponent(SceneObject scope, ContentNode name, Type type) =>
        FindObject(scope, name).Components.FirstOrDefault(type.IsInstanceOfType)
        ?? throw name.Error($"'{name.Text}' has no {type.Name}");

    /// <summary>
    /// "Object.Method" or "Object.Method(argument)" calls a public method of one of the object's components, or of the object
    /// itself. Without the object, it is the nearest one at or above the scope that has such a method. A list calls each in turn.
    /// </summary>
    public static Action FindHandler(SceneObject scope, ContentNode node, ContentReader reader)
    {
        if (node.IsList) return (Action?)Delegate.Combine([.. node.Items.Select(item => FindHandler(scope, item, reader))]) ?? (() => { });

        var call = Call().Match(node.Text);
        if (!call.Success) throw node.Error($"'{node.Text}' is not a call such as Object.Method(argument)");
        var (owner, name, argument) = (call.Groups["owner"], call.Groups["method"].Value, call.Groups["argument"]);

        var objects = owner.Success ? [FindObject(scope, node.WithText(owner.Value))] : scope.Lineage();
        foreach (object target in objects.SelectMany(candidate => candidate.Components.Append<object>(candidate)))
        {
            var method = target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .FirstOrDefault(method => method.Name == name && method.GetParameters().Length == (argument.Success ? 1 : 0));
            if (method is null) continue;

            object[] arguments = [.. method.GetParameters().Select(only => reader.Read(only.ParameterType, node.WithText(argument.Value)))];
            return () => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        throw node.Error($"there is no handler '{node.Text}'");
    }

    [GeneratedRegex(@"^(?:(?<owner>.+?)\.)??(?<method>\w+)(?:\((?<argument>.*)\))?$")]
    private static partial Regex Call();
}
