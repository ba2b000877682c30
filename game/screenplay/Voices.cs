namespace Mittenvale.Game;

/// <summary>Finds the babble that stands for a spoken line.</summary>
static class Voices
{
    /// <summary>The speaker's voice, in one of the tunes for a statement, a question or an exclamation.</summary>
    public static Sound For(Stage stage, Figure speaker, ContentNode line)
    {
        string kind = line.Text switch { [.., '?'] => "question", [.., '!'] => "exclamation", _ => "statement" };
        var phrases = stage.Content.Document("sounds/phrases").Required(kind).Items;
        var arguments = phrases[line.Text.Sum(letter => letter) % phrases.Count].Under("says").Under("with");
        var voice = stage.Reader.Read<Sound>(arguments.With(line.WithText($"sounds/voices/{speaker.Role}").Under("use")));
        stage.Root.Run.Audio.Prepare(voice);
        return voice;
    }
}
