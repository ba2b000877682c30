namespace Mittenvale.Game;

public enum CursorType { Default, Cursor_1, Cursor_2, Cursor_3, Cursor_4, Cursor_5, Cursor_6, Cursor_7, Cursor_8 }

/// <summary>The pictures of a cursor, by their paths among the resources.</summary>
/// <param name="Plain">The one whose hot spot counts for both.</param>
sealed record CursorImages(string Plain, string Normal, string Pressed)
{
    public static CursorImages? Of(CursorType type)
    {
        string plain = $"cursors/cursor{(int)type}";
        return type switch
        {
            CursorType.Default => new("cursors/hand_outline", "cursors/hand_outline", "cursors/hand_outline_pressed"),
            CursorType.Cursor_6 or CursorType.Cursor_7 => new(plain, plain + ".2", plain),
            _ => Enum.IsDefined(type) ? new(plain, plain, plain + ".2") : null,
        };
    }
}
