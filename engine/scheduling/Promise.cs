namespace Mittenvale.Engine;

/// <summary>A task that code completes by hand. Unlike its base, it never resumes an awaiter inside the completing call.</summary>
public sealed class Promise<T>() : TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);

/// <inheritdoc cref="Promise{T}"/>
public sealed class Promise() : TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
