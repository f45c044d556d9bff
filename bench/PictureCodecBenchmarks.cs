using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Vorna.Engine.Rendering;

namespace Vorna.Bench;

/// <summary>
/// The picture codec on the pictures the game handles: a 100 x 100 profile picture and a 1024 x 1024 upload as
/// PNG and JPEG decoded, the profile picture written as PNG, and a hostile file (a JPEG claiming 16384 x 16384
/// pixels) refused. Run with "--filter '*PictureCodec*'".
/// </summary>
[MemoryDiagnoser]
public class PictureCodecBenchmarks
{
    readonly IPictureCodec _codec = new SkiaPictureCodec();
    Sprite _small = null!;
    byte[] _smallPng = [], _smallJpeg = [], _largePng = [], _largeJpeg = [], _claimsTooMuch = [];

    static Sprite Gradient(int size)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int i = (y * size + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(255 * x / size), (byte)(255 * y / size), (byte)(128 + 100 * Math.Sin(x / 9.0 + y / 13.0)), 255);
            }
        return new Sprite("gradient", size, size, rgba);
    }

    static byte[] Jpeg(Sprite picture)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), picture.Pixels!);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    [GlobalSetup]
    public void Setup()
    {
        Vorna.Engine.Logging.Log.WriteToConsole = false;
        _small = Gradient(100);
        var large = Gradient(1024);
        (_smallPng, _smallJpeg) = (_codec.EncodePng(_small), Jpeg(_small));
        (_largePng, _largeJpeg) = (_codec.EncodePng(large), Jpeg(large));
        // The profile JPEG with its frame header claiming 16384 x 16384 pixels (JPEG headers carry no checksum).
        _claimsTooMuch = (byte[])_smallJpeg.Clone();
        int frame = _claimsTooMuch.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        _claimsTooMuch[frame + 5] = _claimsTooMuch[frame + 7] = 0x40;
        _claimsTooMuch[frame + 6] = _claimsTooMuch[frame + 8] = 0;
    }

    [Benchmark] public Sprite? DecodeProfilePng() => _codec.Decode("p", _smallPng);
    [Benchmark] public Sprite? DecodeProfileJpeg() => _codec.Decode("p", _smallJpeg);
    [Benchmark] public Sprite? DecodeUploadPng() => _codec.Decode("u", _largePng);
    [Benchmark] public Sprite? DecodeUploadJpeg() => _codec.Decode("u", _largeJpeg);
    [Benchmark] public byte[] EncodeProfilePng() => _codec.EncodePng(_small);
    [Benchmark] public Sprite? RefuseHostileHeader() => _codec.Decode("h", _claimsTooMuch);
}
