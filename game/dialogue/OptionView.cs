/*
 * Dresses one option's button with its text, badge, place and pulse, and keeps the Price that
 * ChoiceSelection reads back once the button is pressed.
 */
namespace Mittenvale.Game;

/// <summary>What an option asks of the player.</summary>
public enum Price { Free, Coins, Ad }

/// <summary>The button of one option, in either layout.</summary>
public sealed class OptionView : Component
{
    public required Label Label { get; init; }
    public required SceneObject CoinBadge { get; init; }
    public required SceneObject AdBadge { get; init; }
    public Image? Icon { get; init; }

    public Price Price { get; private set; }

    public void Show(Choice choice, Price price, Vector2 at)
    {
        // Buttons are reused from choice to choice, so old tweens must end before place and scale
        // are set, or they would go on changing them.
        StandStill();
        (Price, Label.Text, Object.LocalPosition) = (price, choice.Text, new Vector3(at, 0));
        CoinBadge.Switch(price == Price.Coins);
        AdBadge.Switch(price == Price.Ad);

        Object.LocalScale = new Vector3(price == Price.Free ? 1 : 1.05f);
        if (price != Price.Free) Object.Pulse(1.1f, 0.5f).After(0.5f);
        if (Icon is null) return;
        (Icon.Sprite, Icon.Object.LocalScale) = (choice.Icon, Vector3.One);
        Icon.Object.Pulse(1.1f, 1);
    }

    public void StandStill()
    {
        Object.KillTweens();
        Icon?.Object.KillTweens();
    }
}
