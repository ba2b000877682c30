namespace Mittenvale.Game;

/// <summary>What follows a line once it has been typed.</summary>
public enum NextAction
{
    /// <summary>Nothing: the bubble stays, and the story goes on.</summary>
    None,

    /// <summary>The Next button.</summary>
    Paused,

    /// <summary>The bubble stays for the choice that follows.</summary>
    Choice,

    /// <summary>The bubble goes by itself, after time to read it.</summary>
    AutoHide,

    /// <summary>The Next button, after time to read.</summary>
    TTC,
}

/// <summary>One line of dialogue.</summary>
public sealed class SpeechData
{
    public required SpeechBubble SpeechBubble { get; init; }

    /// <summary>The line as it was written, until showing it puts the cat's name or the translation in its place.</summary>
    public string Dialogue { get; set; } = "";

    public string Loc_Key { get; init; } = "";
    public NextAction NextAction { get; init; }
    public bool IsCatBubble { get; init; }
    public Sound? VoClip { get; init; }

    /// <summary>The face that mouths the line, and that the bubble points at.</summary>
    public Face? Speaker { get; init; }
}
