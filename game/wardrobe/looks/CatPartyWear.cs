namespace Mittenvale.Game;

/// <summary>Puts on the outfit that the player chose for the pool party, as the scene begins.</summary>
public sealed class CatPartyWear : Component
{
    const string ChoiceKey = "CAT_PARTY_WEAR";
    const int FirstOutfit = 1;

    public required SceneObject PartyWear1 { get; init; }
    public required SceneObject PartyWear2 { get; init; }

    protected override void OnCreated()
    {
        bool isFirst = Run.Preferences.GetInt(ChoiceKey) == FirstOutfit;
        PartyWear1.Switch(isFirst);
        PartyWear2.Switch(!isFirst);
    }
}
