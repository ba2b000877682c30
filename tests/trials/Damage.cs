namespace Mittenvale.Tests;

/// <summary>The ways in which a file of the data folder can come to harm.</summary>
public enum Damage
{
    Emptied,
    CutShort,
    Garbage,
}

static class Damages
{
    /// <summary>Bytes that are no text, no JSON and no identifier, with a line break in the middle.</summary>
    static readonly byte[] Garbage = [0, 0xFF, 0xFE, (byte)'{', (byte)'"', 0x80, (byte)'\n', 0xC3, 0x28, (byte)']', 0x7F, 0];

    public static void Do(this Damage damage, string path)
    {
        byte[] whole = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage switch
        {
            Damage.Emptied => [],
            Damage.CutShort => whole[..(whole.Length / 2)],
            _ => Garbage,
        });
    }
}
