namespace Mittenvale.Desktop;

/// <summary>
/// The left and the right speaker at one instant, each true to one part in two thousand of its own loudness. That is finer than
/// an ear can follow in the game's music, and takes half the memory of single precision: for the four minutes of the waltz,
/// some fifty megabytes less.
/// </summary>
readonly record struct StereoFrame(Half Left, Half Right)
{
    public static implicit operator Vector2(StereoFrame frame) => new((float)frame.Left, (float)frame.Right);

    public static implicit operator StereoFrame(Vector2 frame) => new((Half)frame.X, (Half)frame.Y);
}
