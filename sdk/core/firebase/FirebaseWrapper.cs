/*
 * Finds the platform bridges for analytics and remote configuration and hands out the same
 * instance of each for the whole run. The first request creates the bridge through reflection and
 * registers it with the run; later requests find it there.
 */
namespace Dediviro.Firebase;

public static class FirebaseWrapper
{
    public static IFirebase Firebase => Bridges.Shared<IFirebase>("No Firebase implementation found.");
}

public static class FirebaseRemoteConfigWrapper
{
    public static IFirebaseRemoteConfig FirebaseRemoteConfig =>
        Bridges.Shared<IFirebaseRemoteConfig>("No Firebase Remote Config implementation found.");
}

file static class Bridges
{
    /// <summary>The run's one bridge of a kind, which the services and the remote-configuration handler share.</summary>
    public static T Shared<T>(string whenMissing) where T : class
    {
        if (Run.Current.FindService<T>() is { } known) return known;
        // With no implementation in the build this throws, and nothing is registered, so the next
        // request searches again.
        var bridge = ReflectionUtility.CreateImplementations<T>().FirstOrDefault() ?? throw new InvalidOperationException(whenMissing);
        Run.Current.Provide(bridge);
        Log.InfoFormat("Created: {0}", bridge.GetType());
        return bridge;
    }
}
