namespace Mittenvale.Game;

/// <summary>One way to lay the two options out, and to move them.</summary>
public abstract class ChoiceLayout : Component
{
    protected const float SlideSeconds = 0.5f;

    public required IReadOnlyList<OptionView> Options { get; init; }

    /// <summary>Where an option, counted from 0, waits off the screen.</summary>
    public abstract Vector2 HiddenPlace(int option);

    public abstract void SlideIn();

    /// <summary>Gives the picked option, counted from 0, the stage.</summary>
    public abstract void Favor(int picked);

    /// <returns>The tween that ends last.</returns>
    public abstract Tween SlideOut();

    protected SceneObject Panel(int option) => Options[option].Object;
}

/// <summary>Two wide buttons that rise from below.</summary>
public sealed class TextChoices : ChoiceLayout
{
    const float Below = -1500;

    public override Vector2 HiddenPlace(int option) => new(0, Below);

    public override void SlideIn()
    {
        Panel(0).LocalMoveYTo(-550, SlideSeconds).Eased(Ease.OutBack);
        Panel(1).LocalMoveYTo(-800, SlideSeconds).Eased(Ease.OutBack).After(SlideSeconds);
    }

    public override void Favor(int picked)
    {
        Panel(1 - picked).LocalMoveXTo(-2500, SlideSeconds).Eased(Ease.OutBack);
        Panel(picked).LocalMoveYTo(-730, SlideSeconds);
        Panel(picked).ScaleTo(1.2f, 1).Eased(Ease.OutBack);
    }

    public override Tween SlideOut()
    {
        Panel(0).LocalMoveYTo(Below, SlideSeconds);
        return Panel(1).LocalMoveYTo(Below, SlideSeconds);
    }
}

/// <summary>Two cards with pictures, which come in from the sides.</summary>
public sealed class IconChoices : ChoiceLayout
{
    public override Vector2 HiddenPlace(int option) => new(option == 0 ? -2000 : 2000, -700);

    public override void SlideIn()
    {
        Panel(0).LocalMoveXTo(-230, SlideSeconds).Eased(Ease.OutBack);
        Panel(1).LocalMoveXTo(230, SlideSeconds).Eased(Ease.OutBack);
    }

    public override void Favor(int picked)
    {
        SendAway(1 - picked);
        Panel(picked).LocalMoveXTo(0, SlideSeconds);
        Panel(picked).ScaleTo(1.1f, SlideSeconds).Eased(Ease.OutBack);
    }

    public override Tween SlideOut()
    {
        SendAway(0);
        return SendAway(1);
    }

    Tween SendAway(int option) => Panel(option).LocalMoveXTo(HiddenPlace(option).X, SlideSeconds);
}
