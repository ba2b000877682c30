using System.Globalization;

namespace Dediviro.Logging;

/// <summary>A line that is not put together yet: a message, a builder of one, or a format with its arguments.</summary>
readonly ref struct MessageArgs(object? message, ReadOnlySpan<object?> parameters = default)
{
    readonly ReadOnlySpan<object?> parameters = parameters;

    public object? GetMessage() => message switch
    {
        Func<string> build => build(),
        string format when !parameters.IsEmpty => string.Format(CultureInfo.InvariantCulture, format, parameters),
        _ => message,
    };
}
