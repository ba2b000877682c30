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

        // Making the logger reads the configuration, which can be done while the first scene is built. Whoever needs either waits.
        run.Starting += static () => Task.Run(static () => Log.Logger);
        run.Started += ThreadUtility.SetMainThreadId;
        run.Started += static () => _ = Core.IsInitialized;
    }
}
