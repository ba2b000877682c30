/*
 * Makes identifiers either at random or in sequence, counting up like a number whose digits come
 * from the alphabet.
 */
namespace Dediviro;

/// <summary>Short identifiers in base 62.</summary>
public static class SimpleGuid
{
    /// <summary>
    /// The characters stand in ascending code order, so identifiers of equal length sort ordinally
    /// in the order NextGuid makes them.
    /// </summary>
    const string Alphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    public static string NewGuid(int length) => Run.Current.Random.GetString(Alphabet, length);

    public static string FirstGuid(int length) => new(Alphabet[0], length);

    /// <param name="maximumLength">0 for no limit.</param>
    public static string NextGuid(string? previous, int maximumLength = 0)
    {
        previous ??= "";
        // Trailing last digits roll over and the digit before them is raised: "A9zz" is trimmed to
        // "A9", becomes "AA" and is padded to "AA00".
        if (previous.TrimEnd(Alphabet[^1]) is [.. var kept, var raised])
            return (kept + Alphabet[Alphabet.IndexOf(raised) + 1]).PadRight(previous.Length, Alphabet[0]);

        // Reached when the text is empty or all "z". It grows by one, so "zz" gives "000", but
        // throws if the limit is 2.
        return maximumLength <= 0 || previous.Length < maximumLength
            ? FirstGuid(previous.Length + 1)
            : throw new InvalidOperationException("Unable to create next guid within provided length.");
    }

    public static string NextGuidOfLength(string? previous, int length) =>
        previous is null || previous.Length < length ? FirstGuid(length) : NextGuid(previous, length);
}
