namespace Dediviro.Privacy;

[Flags]
public enum ConsentType
{
    None = 0,
    PrivacyPolicy = 1,
    Analytics = 2,
    Profiling = 4,

    /// <summary>Not asked and not stored: it mirrors what the platform says about ad tracking.</summary>
    AdvertisingIdentifier = 8,
    Over16YearsOld = 16,
    All = 31,
}

public enum ConsentStatus { Unknown, Granted, Denied }

/// <param name="ConsentType">A single type.</param>
public readonly record struct ConsentState(ConsentType ConsentType, ConsentStatus ConsentStatus);

/// <summary>Either the answers or an error.</summary>
public readonly record struct ConsentViewResult
{
    public ConsentViewResult(IReadOnlyList<ConsentState> consentsStates) => ConsentsStates = consentsStates;

    public ConsentViewResult(string error) => Error = error;

    public string? Error { get; }
    public IReadOnlyList<ConsentState> ConsentsStates { get => field ?? []; }

    public bool HasError => !string.IsNullOrEmpty(Error);
}

static class ConsentTypes
{
    /// <summary>The order in which the player is asked.</summary>
    static readonly ConsentType[] ConsentPriority =
    [
        ConsentType.PrivacyPolicy, ConsentType.Analytics, ConsentType.Profiling, ConsentType.Over16YearsOld,
        ConsentType.AdvertisingIdentifier,
    ];

    extension(ConsentType mask)
    {
        /// <summary>The single types in a mask, ascending.</summary>
        public IEnumerable<ConsentType> Singles => ConsentPriority.Where(single => mask.HasFlag(single)).Order();

        public bool IsSingle => ConsentPriority.Contains(mask);

        public int PriorityIndex =>
            Array.FindIndex(ConsentPriority, single => mask.HasFlag(single)) is >= 0 and var index ? index : int.MaxValue;
    }

    public static ConsentType Union(this IEnumerable<ConsentType> masks) => masks.Aggregate(ConsentType.None, (all, mask) => all | mask);
}
