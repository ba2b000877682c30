namespace Mittenvale.Game;

/// <summary>
/// Swells and shrinks once, and while it is at its fullest the cat's coat changes back: to the tuxedo, if the player owns it,
/// or else to the coat that the cat was born with.
/// </summary>
public sealed class CatColorOut : Component
{
    const float Swell = 2, SecondsEachWay = 3, SecondsToChange = 1;

    public required Material CatMat { get; init; }

    /// <summary>The coat that the cat was born with.</summary>
    public required Texture CatDTex { get; init; }

    public required Wardrobe Wardrobe { get; init; }

    protected override void OnCreated()
    {
        Object.ScaleTo(Swell, SecondsEachWay).Yoyo();
        After(SecondsToChange, ChangeCoat);
    }

    void ChangeCoat() => CatMat.MainTexture = Wardrobe.Coat.IsOwned ? Wardrobe.Coat.Texture : CatDTex;
}
