using Pellwick.Platform;

namespace Pellwick.Content.Character;

/// <summary>The neighbour's face painted onto the head sphere's texture. The sphere's u runs around from +X,
/// so his face (+Z) sits at a quarter of the width; v runs down from the crown, the eyes just above the middle.</summary>
internal static class FaceTextures
{
    public const int Width = 256;
    public const int Height = 128;

    private const int FaceX = Width / 4;
    private const int EyeY = 57;
    private const int EyeSpread = 18; // about 24 degrees either side of his nose
    private static readonly Color Skin = new(0.93f, 0.74f, 0.62f);
    private static readonly Color Soot = new(0.13f, 0.12f, 0.12f);
    private static readonly Color Ink = new(0.16f, 0.1f, 0.08f);

    public enum Look { Awake, Asleep, Rash, Soot }

    public static Texture2D Draw(Look look)
    {
        var t = new Texture2D(Width, Height, $"neighbour face {look}");
        var skin = look == Look.Soot ? Soot : Skin;
        t.Fill(skin);
        if (look != Look.Soot)
        {
            Oval(t, FaceX - 28, 73, 8, 5, new Color(0.95f, 0.55f, 0.5f)); // ruddy cheeks of a man who shouts a lot
            Oval(t, FaceX + 28, 73, 8, 5, new Color(0.95f, 0.55f, 0.5f));
            for (int i = -1; i <= 1; i++) Line(t, FaceX - 14, 36 + i * 5, FaceX + 14, 36 + i * 5, new Color(0.78f, 0.56f, 0.46f)); // forehead wrinkles
        }
        foreach (int side in new[] { -1, 1 })
        {
            int x = FaceX + side * EyeSpread;
            if (look == Look.Asleep)
            {
                // shut lids: a sagging arc and the bags below
                for (int dx = -11; dx <= 11; dx++)
                {
                    int y = EyeY + 1 + (int)MathF.Round(3.5f * (1f - dx * dx / 121f));
                    for (int k = 0; k < 3; k++) Dot(t, x + dx, y + k, Ink);
                }
                Line(t, x - 6, EyeY + 7, x + 6, EyeY + 7, new Color(0.75f, 0.55f, 0.5f));
                continue;
            }
            // big eyes with a dark rim, a blue-grey iris and a glint: they read from across a room
            Oval(t, x, EyeY, 12, 9, Ink);
            Oval(t, x, EyeY, 11, 8, Color.White);
            Oval(t, x, EyeY + 1, 6, 6, new Color(0.35f, 0.45f, 0.55f));
            Oval(t, x, EyeY + 1, 4, 4, Ink);
            Oval(t, x + 2, EyeY - 1, 1, 1, Color.White);
            // heavy, suspicious upper lid
            var lid = look == Look.Soot ? new Color(0.3f, 0.28f, 0.28f) : new Color(0.8f, 0.58f, 0.5f);
            for (int dx = -12; dx <= 12; dx++)
                for (int dy = -9; dy <= -4; dy++)
                    if (dx * dx / 144f + dy * dy / 81f <= 1f) Dot(t, x + dx, EyeY + dy, lid);
            Line(t, x - 11, EyeY - 4, x + 11, EyeY - 4, Ink);
            Line(t, x - 11, EyeY - 3, x + 11, EyeY - 3, Ink);
            Line(t, x - 5, EyeY + 10, x + 5, EyeY + 10, new Color(0.78f, 0.56f, 0.46f)); // bags under the eyes
        }
        if (look == Look.Rash) Rash(t);
        t.Apply();
        return t;
    }

    /// <summary>Itchy red blotches all over the face, the same every run.</summary>
    private static void Rash(Texture2D t)
    {
        var random = new RandomSource(91);
        for (int i = 0; i < 70; i++)
        {
            int x = FaceX + random.Range(-44, 45);
            int y = random.Range(24, 100);
            if (MathF.Abs(y - EyeY) < 8 && MathF.Abs(MathF.Abs(x - FaceX) - EyeSpread) < 10) continue; // not on the eyes
            Oval(t, x, y, 2 + random.Range(0, 3), 2 + random.Range(0, 2), new Color(0.85f, 0.18f, 0.15f));
        }
    }

    private static void Oval(Texture2D t, int cx, int cy, int rx, int ry, Color c)
    {
        for (int dy = -ry; dy <= ry; dy++)
            for (int dx = -rx; dx <= rx; dx++)
                if (dx * dx / (float)(rx * rx) + dy * dy / (float)(ry * ry) <= 1f) Dot(t, cx + dx, cy + dy, c);
    }

    private static void Line(Texture2D t, int x0, int y0, int x1, int y1, Color c)
    {
        int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0));
        for (int i = 0; i <= steps; i++)
        {
            float u = steps == 0 ? 0 : i / (float)steps;
            Dot(t, (int)MathF.Round(x0 + (x1 - x0) * u), (int)MathF.Round(y0 + (y1 - y0) * u), c);
        }
    }

    private static void Dot(Texture2D t, int x, int y, Color c) => t.SetPixel(((x % Width) + Width) % Width, y, c);
}
