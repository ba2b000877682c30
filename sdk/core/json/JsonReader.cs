using System.Globalization;
using System.Text;

namespace Dediviro.Serialization;

/// <summary>One pass over a JSON text. Keys and values are cut out of it as slices, unless they hold an escape.</summary>
sealed class JsonReader(string text, int start)
{
    const int DeepestNesting = 256;
    const int ContextBefore = 10, ContextLength = 30;

    public int Index { get; private set; } = start;

    public bool WantsWholeDocument { get; init; }

    public PropertyTree Read()
    {
        var tree = ReadLevel(depth: 0);
        if (!WantsWholeDocument) return tree;
        if (Index >= text.Length || text.AsSpan().TrimStart() is not ['{' or '[', ..]) throw Error("The text is not a whole document.");
        return text.AsSpan(Index + 1).IsWhiteSpace() ? tree : throw Error("The text goes on after the end of the document.");
    }

    /// <summary>Reads from behind an opening bracket, and stops on the closing one or at the end of the text.</summary>
    PropertyTree ReadLevel(int depth)
    {
        if (depth > DeepestNesting) throw Error($"Containers are nested more than {DeepestNesting} deep.");
        var tree = new PropertyTree();
        bool isArray = Index > 0 && Index <= text.Length && text[Index - 1] == '[';
        int position = 0;
        string? key = isArray ? "0" : null;
        var value = isArray ? new Token() : null;

        for (char? previous = null; Index < text.Length; Index++)
        {
            char character = text[Index];
            if (char.IsWhiteSpace(character))
            {
                if (value?.Start is not null) value.End ??= Index;
                continue;
            }
            if (character is '}' or ']' && previous == ',') throw Error($"Read a '{character}' character straight after a comma.");
            if (character is ',' or '}' or ']' && value is not null && previous is not null)
            {
                tree.AddProperty(Unused(key!, tree), ToProperty(value));
                (key, value) = (null, null);
            }
            previous = character;

            switch (character)
            {
                case ':' when key is null:
                    throw Error("Read a ':' character, but there is no key before it.");
                case ':':
                    value ??= new Token();
                    break;
                case '"' when value is null:
                    key = TextOf(ReadQuoted());
                    break;
                case '"' when value is { Start: not null, IsQuoted: false }:
                    throw Error("Read a '\"' character, but currently parsing unenquoted value, this is not allowed!");
                case '"':
                    value = ReadQuoted();
                    break;
                case ',':
                    if (isArray) (key, value) = ($"{++position}", new Token());
                    break;
                case '{' or '[' when WantsWholeDocument && key is null && depth > 0:
                    throw Error($"Read a '{character}' character, but there is no key before it.");
                case '{' or '[':
                    Index++;
                    var nested = ReadLevel(depth + 1);

                    // This is also how the outermost brackets of a document are read.
                    if (key is null) return nested;
                    tree.AddPropertyTree(Unused(key, tree), nested);
                    (key, value) = (null, null);
                    break;
                case '}' or ']':
                    tree.HasSequentialLayout = character == ']';
                    return tree;
                default:
                    ReadBare(character, value);
                    break;
            }
        }
        Index = Math.Min(Index, text.Length);
        return tree;
    }

    void ReadBare(char character, Token? value)
    {
        if (character == '\\')
        {
            ReadEscape(value?.Start is null ? throw Error("Read a backslash where no key or value has started.") : value);
            return;
        }
        if (value is null)
            throw Error($"Read a '{character}' character, but because currently not parsing neither key, nor value, this is not allowed.");
        value.Start ??= Index;
        value.Unescaped?.Append(character);
    }

    /// <summary>Reads from an opening quote, and stops on the closing one or at the end of the text.</summary>
    Token ReadQuoted()
    {
        var token = new Token { Start = ++Index, IsQuoted = true };
        for (; Index < text.Length && text[Index] != '"'; Index++)
        {
            if (text[Index] == '\\') ReadEscape(token);
            else token.Unescaped?.Append(text[Index]);
        }
        token.End = Math.Min(Index, text.Length);
        return token;
    }

    void ReadEscape(Token token)
    {
        token.Unescaped ??= new StringBuilder(text[token.Start!.Value..Index]);
        if (++Index == text.Length) return;
        token.Unescaped.Append(text[Index] switch
        {
            '"' or '\\' or '/' => text[Index],
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            'u' => ReadCodeUnit(),
            var other => throw new InvalidJsonFormatException(
                $"The incoming character '{other}' ({(int)other}) is not a valid escaped character!"),
        });
    }

    char ReadCodeUnit()
    {
        const int Digits = 4;
        if (Index + Digits >= text.Length) throw Error("The text ends inside a unicode sequence.");
        var digits = text.AsSpan(Index + 1, Digits);
        Index += Digits;
        return ushort.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ushort unit)
            ? (char)unit
            : throw new InvalidJsonFormatException($"The incoming unicode sequence '0x{digits}' can not be parsed to an integer!");
    }

    JsonProperty ToProperty(Token value)
    {
        if (value.Start is null) throw Error($"Read a '{text[Index]}' character, but there is no value before it.");
        string content = TextOf(value);
        var kind = value.IsQuoted ? JsonObjectType.String : JsonProperty.KindOfBare(content);
        if (kind is null)
            Log.ErrorFormat("The value {0} is not a proper unescaped value in JSON. This will throw exceptions in future updates", content);
        return new JsonProperty(content, kind ?? JsonObjectType.String);
    }

    string TextOf(Token token) => token.Unescaped?.ToString() ?? text[token.Start!.Value..(token.End ?? Index)];

    string Unused(string key, PropertyTree tree) => WantsWholeDocument && (tree.GetEntry(key) is not null || tree.ContainsKey(key))
        ? throw Error($"The key '{key}' is given twice.")
        : key;

    InvalidJsonFormatException Error(string problem)
    {
        var context = text.AsSpan(Math.Clamp(Index - ContextBefore, 0, text.Length));
        return new InvalidJsonFormatException($"JSON error at '{Index}' '{context[..Math.Min(ContextLength, context.Length)]}': {problem}");
    }

    /// <summary>A key or a value that is being read. It has no start while it is only expected.</summary>
    sealed class Token
    {
        public int? Start, End;
        public bool IsQuoted;
        public StringBuilder? Unescaped;
    }
}
