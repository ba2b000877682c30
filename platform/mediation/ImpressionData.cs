namespace Mittenvale.Platform;

/// <summary>What the mediation network says about an ad that it has shown.</summary>
/// <param name="AdUnit">The format.</param>
/// <param name="Revenue">In US dollars, if it is known.</param>
/// <param name="Fields">The whole record under the network's own names, the values above included.</param>
public sealed record ImpressionData(
    string AdUnit, string Placement, string AdNetwork, string InstanceName, double? Revenue, IReadOnlyDictionary<string, object?> Fields);
