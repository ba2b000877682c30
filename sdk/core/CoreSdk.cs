using System.Reflection;
using Dediviro.Metadata;

namespace Dediviro;

/// <summary>The SDK's core, for whoever hosts it.</summary>
public static class CoreSdk
{
    /// <summary>
    /// Makes the core part of a run that has not started yet. The core starts when code first uses <see cref="Core"/>,
    /// and at the latest once the first scene has loaded.
    /// </summary>
    /// <param name="extensions">The assemblies, beside the core's own, in which services and plug-ins are discovered.</param>
    public static void Install(Run run, params Assembly[] extensions) =>
        Install(run, extensions.Prepend(typeof(CoreSdk).Assembly).SelectMany(assembly => assembly.GetTypes()));

    /// <summary>The same, where discovery is to see these types and no others.</summary>
    public static void Install(Run run, IEnumerable<Type> types)
    {
        run.Provide(new TypeRegistry(types));
        run.Starting += Application.CacheRuntimeValues;
        run.Starting += SystemLocaleProvider.Initialize;
        run.Started += ThreadUtility.SetMainThreadId;
        run.Started += static () => _ = Core.IsInitialized;
    }

    /// <summary>Reads the configuration and makes the logger ahead of the start, on another thread. Whoever needs either waits.</summary>
    public static void WarmUp()
    {
        Application.CacheRuntimeValues();
        Task.Run(static () => Log.Logger);
    }
}
