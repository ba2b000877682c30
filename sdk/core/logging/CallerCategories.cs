using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Dediviro.Logging;

static partial class CallerCategories
{
    static readonly Type[] Messengers = [typeof(CallerCategories), typeof(Logger), typeof(Log), typeof(LogEvents)];

    /// <summary>For a call from A.B.Client.Send: A, A.B, A.B.Client and A.B.Client.Send. Without a namespace, only the class.</summary>
    public static string[] FromCallStack()
    {
        var method = new StackTrace().GetFrames().Select(frame => frame.GetMethod())
            .FirstOrDefault(method => method?.DeclaringType is { } type && !Messengers.Contains(type));
        if (method?.DeclaringType is not { } owner) return [];

        // Lambdas, iterators and async methods live in classes of the compiler's making, which are named after their source.
        var source = SourceMethod().Match(method.Name + owner.Name);
        while (owner.Name.StartsWith('<') && owner.DeclaringType is { } outer) owner = outer;

        string className = owner.Name.Split('`')[0];
        if (owner.Namespace is null) return [className];
        string[] parts = [.. owner.Namespace.Split('.'), className, source.Success ? source.Groups[1].Value : method.Name];
        return [.. parts.Select((_, last) => string.Join('.', parts[..(last + 1)]))];
    }

    [GeneratedRegex(@"<(\w+)>")]
    private static partial Regex SourceMethod();
}
