/*
 * Turns an expression and a gaze into one mesh of coloured shapes laid onto the head's relief.
 * Each eye, and then the mouth, first has its outline written into a single shared opening, which
 * the painting methods after it read to bound their fills and trace their edges. An opening must
 * therefore be shaped before its parts are painted, and is overwritten by the next. The decal is
 * kept between calls too, so one painter cannot serve two calls at once.
 */
namespace Mittenvale.Engine;

/// <summary>Draws a face with an expression. Sizes are in eye radii and mouth widths, so that one drawing fits every head.</summary>
sealed class FacePainter(Features features, Relief relief)
{
    static readonly Color Ink = Color.FromBytes(51, 30, 48), EyeWhite = Color.White, LidShadow = Color.FromBytes(214, 210, 236);
    static readonly Color Throat = Color.FromBytes(128, 40, 66), Tongue = Color.FromBytes(255, 128, 146);
    static readonly Color Rosy = Color.FromBytes(255, 112, 128), Tear = Color.FromBytes(170, 226, 255), Gleam = new(1, 1, 0.6f);

    readonly Decal decal = new(relief);
    readonly Opening opening = new();

    /// <summary>
    /// Taken from the unscaled radii, so lines keep their width when EyeSize widens the eye.
    /// </summary>
    float LineWidth => features.EyeRadii.X * 0.13f;

    bool HasMuzzle => features.Lobes > 0;

    /// <param name="gaze">Where the pupils are, from -1 to 1 each way.</param>
    public Mesh Paint(Expression face, Vector2 gaze)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            var (flip, radii) = (new Vector2(side, 1), features.EyeRadii * (1 + face[Muscle.EyeSize]));
            decal.Glow(features.Cheek * flip, features.EyeRadii * new Vector2(0.85f, 0.45f), Rosy with { A = face[Muscle.Blush] });
            OpenEye(face, features.Eye * flip, radii, side);
            // The gaze overshoots while the head lags: eyes at 44 degrees with the head still at 0
            // give 44 / 17.6 = 2.5, which is held to 1.
            PaintEyeball(face, features.Eye * flip, radii, Vector2.Clamp(gaze, -Vector2.One, Vector2.One));
            PaintLids(side);
            PaintBrow(face, features.Eye * flip, radii, side);
        }
        OpenMouth(face);
        PaintMouth(face);
        return decal.Finish();
    }

    void OpenEye(Expression face, Vector2 center, Vector2 radii, float side)
    {
        // The cube keeps the lower lid almost still at first: lids at 0.5 raise it by only 0.125
        // of its way. At 1 both lids meet on the same curve.
        float lids = face[Muscle.Lids], squint = MathF.Max(face[Muscle.Squint], lids * lids * lids);
        for (int slit = 0; slit < Opening.Slits; slit++)
        {
            var (across, round) = Opening.Slit(slit);
            float shut = (1 - across * across) * float.Lerp(-0.35f, 0.5f, face[Muscle.Arch]) - 0.15f * round;
            float lid = float.Lerp(round, shut, lids);
            // At the nose across * side is -1, so a LidTilt of 1 caps the lid at -0.15 there and
            // at 1.05 at the outer corner.
            float slant = 1 - MathF.Abs(face[Muscle.LidTilt]) * 0.55f + face[Muscle.LidTilt] * across * side * 0.6f;
            // The top is held at or above the bottom, so the gap can close but not turn inside
            // out.
            float bottom = float.Lerp(-round, shut, squint), top = MathF.Max(MathF.Min(lid, slant), bottom);
            opening.Top[slit] = center + radii * new Vector2(across, top);
            opening.Bottom[slit] = center + radii * new Vector2(across, bottom);
        }
    }

    void PaintEyeball(Expression face, Vector2 center, Vector2 radii, Vector2 gaze)
    {
        float shrink = 1 + face[Muscle.PupilSize];
        // Past 1.08 only the pupil grows: a PupilSize of 0.5 stops the iris at 1.08 but still
        // multiplies the pupil by 1.5 within it. Negative values shrink both together.
        var iris = features.EyeRadii * features.IrisSize * MathF.Min(shrink, 1.08f);
        var look = center + gaze * radii * new Vector2(0.24f, 0.14f) - new Vector2(MathF.Sign(center.X) * radii.X * 0.06f, 0);
        var (deep, bright) = (Color.Lerp(features.Iris, Ink, 0.6f), Color.Lerp(features.Iris, Gleam, 0.3f));
        var pupil = iris * new Vector2(0.6f, 0.63f) * MathF.Max(shrink, 1);
        var tears = radii * new Vector2(1, 0.62f * face[Muscle.Tears]);

        decal.Fill(opening, LidShadow, EyeWhite);
        decal.Oval(look, iris, opening, Ink, deep, slits: 15, rows: 4);
        decal.Oval(look, iris * 0.9f, opening, deep, bright, slits: 15, rows: 4);
        decal.Oval(look + iris * new Vector2(0, 0.08f), pupil, opening, Ink, Ink, slits: 13);
        // Centred on the eye's lowest point, so that the tears rise from there, by 0.62 of the
        // eye's radius at most when Tears is 1.
        decal.Oval(center - radii with { X = 0 }, tears, opening, Tear with { A = 0.6f }, Tear);
        PaintHighlight(look + iris * new Vector2(0.34f, 0.38f), iris.X * 0.32f);
        PaintHighlight(look - iris * new Vector2(0.36f, 0.36f), iris.X * 0.15f);
    }

    void PaintHighlight(Vector2 center, float radius) =>
        decal.Oval(center, new Vector2(radius), opening, Color.White, Color.White, slits: 9, rows: 2);

    void PaintLids(float side)
    {
        decal.Stroke(opening.Bottom, LineWidth * 0.8f, LineWidth * 0.5f, Ink);
        decal.Stroke(opening.Top, LineWidth * 0.8f, LineWidth * 1.6f, Ink);

        var corner = opening.Top[side > 0 ? ^4 : 3];
        var flick = new Vector2(side, 0.55f) * features.EyeRadii.X * features.Lashes;
        decal.Stroke([corner - flick * 0.2f, corner + flick * new Vector2(0.3f, 0.1f), corner + flick], 0, LineWidth * 1.7f, Ink);
    }

    void PaintBrow(Expression face, Vector2 eye, Vector2 radii, float side)
    {
        Span<Vector2> line = stackalloc Vector2[9];
        float height = 1.34f + 0.25f * (face[Muscle.Brows] + face[Muscle.BrowSkew] * side);
        for (int i = 0; i < line.Length; i++)
        {
            float across = Opening.Slit(i, line.Length).Across * features.BrowLength * 0.65f;
            // With a BrowLength of 1 the ends stand at 0.65, so a BrowTilt of 1 lowers the end at
            // the nose by about 0.29 radii and lifts the other as much.
            line[i] = eye + radii * new Vector2(across, height - 0.28f * across * across + 0.45f * face[Muscle.BrowTilt] * across * side);
        }
        decal.Stroke(line, LineWidth * 0.3f, LineWidth * 1.7f * features.BrowWeight, features.Brows);
    }

    void OpenMouth(Expression face)
    {
        float reach = features.MouthReach, open = face[Muscle.MouthOpen], smile = face[Muscle.Smile];
        for (int slit = 0; slit < Opening.Slits; slit++)
        {
            var (across, round) = Opening.Slit(slit);
            // A full smile lifts a person's corners by 0.228 of the reach and lowers the middle by
            // 0.152; a muzzle's middle stays and its corners rise by 0.38.
            float lip = smile * 0.38f * (across * across - (HasMuzzle ? 0 : 0.4f)) + face[Muscle.Smirk] * 0.25f * across;

            // A muzzle's upper lip keeps its lobes and only the jaw drops; a person's mouth opens both ways, unless it smiles.
            var (top, jaw) = HasMuzzle
                ? (lip - features.Lobes * float.SinPi(MathF.Abs(across)), lip - open * round * round * 1.25f)
                : (lip + open * round * (1 - smile) * 0.35f, lip - open * round * 0.8f);
            float x = across * reach * (1 + face[Muscle.MouthWidth]);
            opening.Top[slit] = new Vector2(x, features.MouthHeight + top * reach);
            // In a shut muzzle the jaw would lie above the hanging lobes, so it is lowered to them
            // and the gap is zero.
            opening.Bottom[slit] = new Vector2(x, features.MouthHeight + MathF.Min(jaw, top) * reach);
        }
    }

    void PaintMouth(Expression face)
    {
        var (top, bottom) = (opening.Top[Opening.Slits / 2], opening.Bottom[Opening.Slits / 2]);
        // The height is the gap in the middle, so tongue and teeth flatten to nothing as the mouth
        // shuts.
        var size = new Vector2(features.MouthReach * (1 + face[Muscle.MouthWidth]), top.Y - bottom.Y);
        var nose = top + Vector2.UnitY * features.MouthReach * 0.4f;

        decal.Fill(opening, Throat, Throat);
        decal.Oval(bottom, size * new Vector2(0.6f, 0.55f), opening, Tongue, Tongue);
        if (HasMuzzle) decal.Stroke([top, nose], LineWidth * 0.7f, LineWidth * 0.7f, Ink);
        else decal.Oval(top, size * new Vector2(0.9f, 0.24f), opening, EyeWhite, EyeWhite);
        decal.Stroke(opening.Bottom, LineWidth * 0.4f, LineWidth * 0.6f, Ink);
        decal.Stroke(opening.Top, LineWidth * 0.6f, LineWidth * 0.85f, Ink);
    }
}
