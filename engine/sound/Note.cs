namespace Mittenvale.Engine;

/// <param name="Start">Seconds from the beginning of the sound.</param>
/// <param name="Syllable">The letters, each a <see cref="MouthShape"/>, that the note passes through. Empty unless it is spoken.</param>
public readonly record struct Note(float Start, float Seconds, float Hertz, float Strength, string Syllable);
