using Dediviro.Initialization;

namespace Dediviro.Firebase.Configuration;

public sealed class FirebaseRemoteConfigConfigNode : ConfigNode
{
    /// <summary>The remote parameter that carries a patch for the configuration.</summary>
    public string? coreDiffKey = IRemoteConfigHandler.DefaultCoreDiffKey;

    public override string Key => "core_firebaseRemoteConfig";
}
