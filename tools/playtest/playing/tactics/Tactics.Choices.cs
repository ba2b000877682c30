namespace Mittenvale.Playtest;

// Games answered with on-screen buttons: the right answer, the outfit or drink of the player's choosing, and the shops.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Choices() =>
    [
        // A player who remembered the number, once the plates are up; then the shutter, once the camera has zoomed in.
        Play<CarNumberGame>((hand, game) =>
        {
            if (game.NumberPopupGO.IsOn && !game.IsNumberSelect) hand.Press(game.RightBtn.Object);
            else if (game.ClickPicScreen.IsOn && !game.CamT.Object.IsTweening) hand.Press("Shutter");
        }),
        Play<ClinicSelectionGame>((hand, _) => hand.Press("Right")),
        // The sneakers when there are coins for them.
        Play<ShoeSelectionGame>((hand, _) => hand.Press(UIManager.Instance.TotalCoins >= 500 ? "Sneakers" : "Slippers")),
        Play<DrinkGame>((hand, _) => hand.Press(UIManager.Instance.TotalCoins >= 500 ? "Milk" : "Water")),
        // A player without the coins, who would rather have a present than watch a video; or one who finds the presents out.
        Play<GetScissorGame>((hand, game) =>
        {
            if (game.GiftGO.IsOn)
            {
                if (!game.IsGiftChosen) hand.Press(game.gift2);
            }
            else hand.Press(UIManager.Instance.TotalCoins >= 1000 ? "Get" : "No thanks");
        }),
        Play<SwimwearScreen>((hand, _) => hand.Press("Beach shirt")),
        // A first look at the wrong roof, then the right one.
        Play<SelectRoofGame>((hand, game) =>
        {
            if (game.IsDone) return;
            if (hand.Find("Wrong") is { } wrong && !game.WrongIcon.IsTweening) hand.Press(wrong);
            hand.Wait(1);
            hand.Press("Right");
        }),
        Play<RoomSelectionGame>((hand, _) => hand.Press("Right")),
        Play<AvenueScreen>((hand, _) => hand.Press("Right")),
        Play<CarNumberGuessGame>((hand, game) => hand.Press(game.RightBtn.Object)),
        // With the coins, the scissors; without, the cat lets it go rather than watch a video.
        Play<UseScissor>((hand, _) => hand.Press(UIManager.Instance.TotalCoins >= 500 ? "Use" : "Let it go")),
        // A player who quits while ahead.
        Play<LastRoundScreen>((hand, _) => hand.Press("No")),
        // Nothing to do: the porter carries the cat off, and the seconds count themselves down.
        Play<SurrendarGame>((_, _) => false),
        Play<Countdown>((_, _) => false),
    ];
}
