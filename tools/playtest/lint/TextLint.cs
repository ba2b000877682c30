/*
 * Checks that the texts exist, are translated consistently, have glyphs and fit their labels, and
 * adds each problem to the shared report. CheckTable looks at the table alone; the other public
 * checks pair keys with labels from the built screens and scenes, and end in CheckFit, which sets
 * each translation in the label and looks at the result. The labels are really changed, so these
 * checks belong in a session that nobody plays.
 */
using System.Text.RegularExpressions;
using Mittenvale.Desktop;

namespace Mittenvale.Playtest;

/// <summary>Checks every text in every language, by setting it in the label that will show it.</summary>
sealed partial class TextLint(StringTable table, Fonts fonts, LintReport report)
{
    /// <summary>
    /// A text that has to shrink below three quarters of its size counts as too long.
    /// </summary>
    const float SmallestScale = 0.75f;

    /// <summary>A key may be in English alone, until it is translated; it may not be in only some of the languages.</summary>
    public void CheckTable()
    {
        report.Keys = table.English.Count;
        foreach (string code in Language.Codes.Skip(1))
            report.Translated[code] = table.Entries.Values.Count(entry => entry.Texts.ContainsKey(code));

        foreach (var entry in table.Entries.Values)
        {
            // With no English there is nothing to compare the translations with, so the other
            // checks are skipped.
            if (!table.English.TryGetValue(entry.Key, out string? english))
            {
                Complain(entry.Place, $"'{entry.Key}' translates a text that is no longer there");
                continue;
            }

            string[] missing = [.. Language.Codes.Skip(1).Except(entry.Texts.Keys)];
            // With four languages besides the first, lacking one to three is a complaint; lacking
            // none or all four is not.
            if (missing.Length > 0 && missing.Length < Language.Codes.Count - 1)
                Complain(entry.Place, $"'{entry.Key}' lacks {string.Join(", ", missing)}");
            foreach (var (code, text) in entry.Texts)
            {
                // Only the number of tokens is compared, not which they are: two in English and
                // one in the translation is a complaint.
                if (Token().Count(text) != Token().Count(english)) Complain(entry.Place, $"'{entry.Key}' loses a value in {code}");
                CheckGlyphs(entry.Place, text, code);
            }
        }
    }

    public void CheckScreens(SceneObject root)
    {
        foreach (var bound in root.Tree().Select(member => member.Find<LocalizationUIText>()).OfType<LocalizationUIText>())
        {
            if (table.Entries.TryGetValue(bound.key, out var entry)) CheckFit(entry.Place, bound.key, bound.Object.Get<Label>());
            else report.Errors.Add($"'{bound.Object}' shows the text '{bound.key}', which is not in the table");
        }
    }

    /// <summary>Every text of every test, in the label that shows it.</summary>
    public void CheckQuiz(PersonalityTestScreen quiz)
    {
        foreach (var test in quiz.PersonalityTestDatas)
        {
            Check(test.Title, quiz.TTitle);
            Check(test.Result, quiz.TResultMCQ);
            foreach (var question in test.QuesAnsMCQDatas)
            {
                Check(question.Ques, quiz.TQues);
                // Answers are measured in the first answer label only, so the check speaks for the
                // others only if they are laid out alike.
                foreach (string answer in question.Answers) Check(answer, quiz.TAnswers[0]);
            }
            foreach (var statement in test.QuesAnsTFDatas)
            {
                Check(statement.Ques, quiz.TQueTF);
                // A statement is shown again among the results, in another label, so it has to fit
                // both.
                Check(statement.Ques, quiz.ResultViews[0].TQues);
            }
        }

        void Check(string key, Label label)
        {
            // An empty key stands for no text, and passes.
            if (key is not "") CheckKey(key, label, "a quiz");
        }
    }

    /// <summary>Every item's names and note, on the card and in the bubble.</summary>
    public void CheckWardrobe(NewItemUnlockScreen card, GameplayScreen bubble)
    {
        foreach (var item in card.ItemDatas)
        {
            CheckKey(item.ShortName, card.TUnlockType, item.ITemName);
            CheckKey(item.ShortName, bubble.TItemName, item.ITemName);
            CheckKey(item.FullName, card.TTitle, item.ITemName);
            CheckKey(item.NoteText, card.TPercentage, item.ITemName);
        }
    }

    void CheckKey(string key, Label label, string asker)
    {
        if (table.Entries.TryGetValue(key, out var entry)) CheckFit(entry.Place, key, label);
        else report.Errors.Add($"{asker} asks for the text '{key}', which is not in the table");
    }

    public void CheckStory(Screenplay screenplay, SceneObject root)
    {
        var (hub, controller) = (UIManager.Instance, root.FindBelow<SceneController>()!);
        // ToDictionary throws on a repeated key, so a screenplay's keys must be unique.
        var places = screenplay.Texts.ToDictionary(text => text.Key, text => text.English);
        // CheckTable looks for glyphs only in the texts of the entries, so a screenplay's English
        // is looked at here.
        foreach (var english in places.Values) CheckGlyphs(english, english.Text, "en");

        CheckScreens(root);
        foreach (var line in controller.SpeechDatas) Check(line.Loc_Key, line.SpeechBubble.TDialogue);
        // The mark is not part of the key, so it goes before the lookup.
        foreach (string caption in controller.InSceneTexts) Check(caption.Replace(InSceneText.HideMark, ""), hub.SceneText.TInfo);
        foreach (var point in controller.ChoicesDatas)
        {
            ChoiceLayout layout = point.IsTextOnlyChoice ? hub.ChoiceSelection.TextOnlyGO : hub.ChoiceSelection.IconChoiceGO;
            foreach (var option in point.Choices) Check(option.Loc_Key, layout.Options[0].Label);
        }

        // The title is optional, and is looked up in the table's English rather than among the
        // screenplay's own texts.
        if (screenplay.Document["title"] is not { } title) return;
        if (table.English.ContainsKey(title.Text)) CheckFit(title, title.Text, hub.SwitchText.TInfo);
        else Complain(title, $"there is no text '{title.Text}'");

        void Check(string key, Label label)
        {
            if (places.TryGetValue(key, out var place)) CheckFit(place, key, label);
            else report.Errors.Add($"{screenplay.Name} plays a mini-game whose script has a line, '{key}', which the table cannot hold");
        }
    }

    void CheckFit(ContentNode place, string key, Label label)
    {
        // A key without an entry still has its English measured. English comes last, so that is
        // what the label is left with.
        var translations = table.Entries.GetValueOrDefault(key)?.Texts ?? new Dictionary<string, string>();
        foreach (var (code, text) in translations.Append(new("en", table.English.GetValueOrDefault(key, ""))))
        {
            (label.Text, label.Language) = (Token().Replace(text, "40"), code);
            // A scale of exactly 0.75 passes, and so does a label whose Typeset is null, as
            // neither pattern matches it.
            if (label.Typeset is { Overflows: true } or { Scale: < SmallestScale })
                Complain(place, $"\"{text}\" ({code}) is too long for '{label.Object.Name}'");
        }
    }

    void CheckGlyphs(ContentNode place, string text, string code)
    {
        // Glyph 0 is a font's mark for a missing character. Going by runes keeps a character
        // outside the basic plane, such as an emoji, in one piece.
        foreach (var character in text.EnumerateRunes().Where(character => fonts.GlyphOf(character, code).Id == 0))
            Complain(place, $"no font has '{character}'");
    }

    void Complain(ContentNode place, string problem) => report.Errors.Add(place.Error(problem).Message);

    /// <summary>
    /// Matches &lt;value&gt; and &lt;value2&gt;, in any case and with a space inside either
    /// bracket. CheckFit puts "40" in its place, so "&lt;value&gt; coins" is measured as "40
    /// coins".
    /// </summary>
    [GeneratedRegex("< ?value2? ?>", RegexOptions.IgnoreCase)]
    private static partial Regex Token();
}
