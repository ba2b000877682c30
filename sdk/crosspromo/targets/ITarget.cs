namespace Dediviro.CrossPromo;

/// <summary>Something that may handle an ad's event. Every class that is one is found at the start, and made without arguments.</summary>
public interface ITarget
{
    /// <summary>The highest is asked first.</summary>
    int Priority { get; }

    void Initialize() { }

    void Deinitialize() { }
}

public interface IImpressionTarget : ITarget
{
    /// <summary>Answers whether it handled the impression, so that no other target is asked.</summary>
    Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info);
}

public interface IClickTarget : ITarget
{
    /// <summary>Answers whether it handled the click, so that no other target is asked.</summary>
    Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info);
}
