namespace Mittenvale.Game;

/// <summary>A tube on the table of the checklist game, labelled with what it holds. Only the right ones are on the list.</summary>
public sealed class Testtube : Component
{
    public bool IsRightTube { get; init; }

    /// <summary>A key of the texts, which names it on its label and on the list.</summary>
    public required string testName { get; init; }

    public required Label tName { get; init; }

    /// <summary>The liquid inside, whose material says its colour as "_Colour" and how far it has been poured as "_FillAmount".</summary>
    public required MeshRenderer Liquid { get; init; }

    /// <summary>The label follows the player's language, which the settings may change while the game is open.</summary>
    protected override void OnEnabled()
    {
        LocalizationManager.Instance.onLanguageChange += ShowName;
        ShowName();
    }

    protected override void OnDisabled() => LocalizationManager.Instance.onLanguageChange -= ShowName;

    void ShowName() => tName.Text = LocalizationManager.GetText(testName);
}
