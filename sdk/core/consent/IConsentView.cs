namespace Dediviro.Privacy;

/// <summary>Something that asks the player. The configuration names its class, and a new one is made for every ask.</summary>
public interface IConsentView
{
    ConsentType SupportedConsentTypes { get; }

    Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states);
}
