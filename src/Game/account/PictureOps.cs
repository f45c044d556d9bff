using Vorna.Engine.Rendering;

namespace Vorna.Game.Account;

/// <summary>Pixel work of the picture upload: cutting a block out of a picture and bilinear resizing. Pure.</summary>
internal static class PictureOps
{
    /// <summary>The block of <paramref name="width"/> × <paramref name="height"/> pixels whose left edge is x and bottom edge is y (counted from the bottom row).</summary>
    public static Sprite Crop(Sprite source, int x, int y, int width, int height)
    {
        var src = source.Pixels ?? throw new ArgumentException("the picture has no pixels", nameof(source));
        x = Math.Clamp(x, 0, source.Width - 1);
        y = Math.Clamp(y, 0, source.Height - 1);
        width = Math.Clamp(width, 1, source.Width - x);
        height = Math.Clamp(height, 1, source.Height - y);
        var dst = new byte[width * height * 4];
        int top = source.Height - y - height; // pixel rows are stored top first
        for (int row = 0; row < height; row++)
            Array.Copy(src, ((top + row) * source.Width + x) * 4, dst, row * width * 4, width * 4);
        return new Sprite(source.Name + "-crop", width, height, dst);
    }

    /// <summary>The picture resized to <paramref name="width"/> × <paramref name="height"/> by bilinear interpolation.</summary>
    public static Sprite Resize(Sprite source, int width, int height)
    {
        var src = source.Pixels ?? throw new ArgumentException("the picture has no pixels", nameof(source));
        var dst = new byte[width * height * 4];
        int sw = source.Width, sh = source.Height;
        for (int j = 0; j < height; j++)
        {
            float fy = Math.Max(0, (j + 0.5f) * sh / height - 0.5f);
            int y0 = Math.Min((int)fy, sh - 1), y1 = Math.Min(y0 + 1, sh - 1);
            float ty = fy - y0;
            for (int i = 0; i < width; i++)
            {
                float fx = Math.Max(0, (i + 0.5f) * sw / width - 0.5f);
                int x0 = Math.Min((int)fx, sw - 1), x1 = Math.Min(x0 + 1, sw - 1);
                float tx = fx - x0;
                for (int c = 0; c < 4; c++)
                {
                    float a = src[(y0 * sw + x0) * 4 + c], b = src[(y0 * sw + x1) * 4 + c];
                    float d = src[(y1 * sw + x0) * 4 + c], e = src[(y1 * sw + x1) * 4 + c];
                    float top = a + (b - a) * tx, bottom = d + (e - d) * tx;
                    dst[(j * width + i) * 4 + c] = (byte)Math.Clamp(MathF.Round(top + (bottom - top) * ty), 0, 255);
                }
            }
        }
        return new Sprite(source.Name + "-" + width + "x" + height, width, height, dst);
    }
}
