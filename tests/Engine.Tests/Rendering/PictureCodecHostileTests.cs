/*
 * Feeds broken, oversized and foreign files to the picture decoder and checks that it returns null
 * with a reason instead of throwing. Files maps a case name to a function that builds its bytes,
 * mostly by patching a good PNG or JPEG or by writing a PNG chunk by chunk with a false size. The
 * tests receive only the name and look the file up. One test also measures the thread's
 * allocations, and another damages good files at random from a fixed seed.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Tests.Rendering;

/// <summary>Pictures as a hostile peer would send them: each is refused with a reason, cheaply, and never throws.</summary>
public class PictureCodecHostileTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before each one; nothing here
    /// sets the flag back.
    /// </summary>
    public PictureCodecHostileTests() => Logging.Log.WriteToConsole = false;

    static byte[] GoodPng()
    {
        // Random bytes barely compress, which leaves plenty of pixel data to damage, and the fixed
        // seed keeps the content the same on each call.
        var rgba = new byte[16 * 16 * 4];
        new Random(5).NextBytes(rgba);
        return Pictures.Codec.EncodePng(new Sprite("good", 16, 16, rgba));
    }

    static byte[] GoodJpeg() => Convert.FromBase64String(Pictures.Jpeg444);

    /// <summary>
    /// The CRC-32 that PNG uses, bit by bit: it starts from all ones, shifts right, and is inverted
    /// at the end.
    /// </summary>
    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    /// <summary>
    /// The length counts the body alone, while the checksum covers the kind and the body but not
    /// the length.
    /// </summary>
    static void Chunk(MemoryStream file, string kind, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        var typed = Encoding.ASCII.GetBytes(kind).Concat(body.ToArray()).ToArray();
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        file.Write(word);
    }

    /// <summary>A well-formed RGBA PNG of the declared size whose rows are <paramref name="rows"/> rows of zeros, compressed.</summary>
    static byte[] Png(int width, int height, int rows)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6, which is RGBA.
        header[8] = 8; header[9] = 6;
        Chunk(file, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // The compressor has to be disposed before packed is read, or the end of its stream
            // would be missing; leaveOpen keeps packed usable afterwards.
            using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                // A row is one filter byte and four bytes a pixel, so 16384 pixels take 65537
                // bytes. The sum is compared as a long so that a huge width cannot overflow, and
                // the buffer stops at 1 MiB.
                var row = new byte[1 + (long)width * 4 > 1 << 20 ? 1 << 20 : 1 + width * 4];
                for (int r = 0; r < rows; r++) z.Write(row);
            }
            Chunk(file, "IDAT", packed.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>The JPEG with its frame header claiming another size.</summary>
    static byte[] JpegOfSize(int width, int height)
    {
        var jpeg = GoodJpeg();
        // Looks for the frame header, marker FF C0 (baseline) or FF C2 (progressive). After the
        // marker come two length bytes and one precision byte, so the height lies at i + 5 and the
        // width at i + 7; the loop bound keeps both writes inside the array.
        for (int i = 2; i + 9 < jpeg.Length; i++)
            if (jpeg[i] == 0xFF && jpeg[i + 1] is 0xC0 or 0xC2)
            {
                BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(i + 5), (ushort)height);
                BinaryPrimitives.WriteUInt16BigEndian(jpeg.AsSpan(i + 7), (ushort)width);
                return jpeg;
            }
        throw new InvalidOperationException("the fixture has no frame header");
    }

    static byte[] With(byte[] file, int at, params byte[] bytes)
    {
        var copy = (byte[])file.Clone();
        bytes.CopyTo(copy, at);
        return copy;
    }

    /// <summary>
    /// The patch offsets follow the PNG layout: the width at 16, the header's checksum at 29, the
    /// next chunk's length at 33 and its data at 41. Counted from the end, the last 12 bytes are
    /// the IEND chunk and the 4 before them the pixel checksum, hence Length - 16. Writing 7F at 16
    /// turns the width 16 into 2,130,706,448. These offsets rely on GoodPng having one IDAT chunk
    /// right after its header.
    /// </summary>
    static readonly Dictionary<string, Func<byte[]>> Files = new()
    {
        ["empty"] = () => [],
        ["PNG signature only"] = () => GoodPng()[..8],
        ["PNG cut inside the header"] = () => GoodPng()[..20],
        ["PNG cut inside the pixels"] = () => { var g = GoodPng(); return g[..(g.Length - 30)]; },
        ["PNG header with a wrong checksum"] = () => With(GoodPng(), 29, 0, 0, 0, 0),
        ["PNG pixels with a wrong checksum"] = () => { var g = GoodPng(); return With(g, g.Length - 16, 0xDE, 0xAD, 0xBE, 0xEF); },
        ["PNG pixels that do not inflate"] = () => With(GoodPng(), 41, Enumerable.Repeat((byte)0x5A, 20).ToArray()),
        ["PNG chunk length past the end"] = () => With(GoodPng(), 33, 0x7F, 0xFF, 0xFF, 0xF0),
        ["PNG width of two billion"] = () => With(GoodPng(), 16, 0x7F),
        ["PNG of 30000 x 30000 (one side too long)"] = () => Png(30000, 30000, 1),
        ["PNG of 16384 x 16384 (too many pixels), pixels of zeros"] = () => Png(16384, 16384, 64),
        ["PNG of 4096 x 4097 with too few rows"] = () => Png(4096, 4097, 2),
        ["JPEG cut after its header"] = () => GoodJpeg()[..180],
        ["JPEG of 65000 x 65000"] = () => JpegOfSize(65000, 65000),
        ["JPEG of 0 x 12"] = () => JpegOfSize(0, 12),
        ["JPEG signature followed by a web page"] = () => [0xFF, 0xD8, 0xFF, .. "<html><script>alert(1)</script></html>"u8],
        ["PNG signature followed by a web page"] = () => [.. GoodPng()[..8], .. "<html><script>alert(1)</script></html>"u8],
        ["a GIF"] = () => Convert.FromBase64String("R0lGODlhAQABAIAAAAAAAP///yH5BAEAAAAALAAAAAABAAEAAAIBRAA7"),
        ["a bitmap"] = () => [(byte)'B', (byte)'M', .. new byte[60]],
        ["a file over the size cap"] = () => [.. GoodPng(), .. new byte[IPictureCodec.MaxFileBytes]],
    };

    public static TheoryData<string> Cases => new(Files.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_file_is_refused_with_a_reason_before_its_pixels_take_memory(string name)
    {
        var file = Files[name]();
        // Building the file stays outside the measure, as it allocates too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sprite = Pictures.Codec.Decode(name, file, out var error);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Null(sprite);
        Assert.False(string.IsNullOrEmpty(error));
        // Refusing a picture never costs its declared pixels (the smallest declared here is 64 MiB).
        Assert.True(allocated < 8 * 1024 * 1024, $"{name}: {allocated} bytes allocated before refusing ({error})");
    }

    [Theory]
    [InlineData("PNG of 30000 x 30000 (one side too long)")]
    [InlineData("PNG of 16384 x 16384 (too many pixels), pixels of zeros")]
    [InlineData("JPEG of 65000 x 65000")]
    public void A_picture_too_large_is_refused_for_its_size(string name)
    {
        Assert.Null(Pictures.Codec.Decode(name, Files[name](), out var error));
        // These files also lack most of their pixels, so the reason has to show that the size was
        // what stopped them.
        Assert.Contains("size", error);
    }

    [Fact]
    public void A_picture_at_the_limits_still_decodes()
    {
        var sprite = Pictures.Codec.Decode("wide", Png(IPictureCodec.MaxSide, 4, 4), out var error);
        Assert.True(sprite != null, error);
        Assert.Equal((IPictureCodec.MaxSide, 4), (sprite.Width, sprite.Height));
    }

    [Theory]
    [InlineData("PNG")]
    [InlineData("JPEG")]
    public void Thousands_of_damaged_copies_never_throw_and_each_refusal_names_its_reason(string form)
    {
        var good = form == "PNG" ? GoodPng() : GoodJpeg();
        var random = new Random(form.Length);
        for (int n = 0; n < 2000; n++)
        {
            var bad = (byte[])good.Clone();
            // Overwrites one to eight bytes, from offset 8 on so that the PNG signature stays
            // whole and the decoder gets past it.
            for (int k = random.Next(1, 9); k > 0; k--) bad[random.Next(8, bad.Length)] = (byte)random.Next(256);
            var sprite = Pictures.Codec.Decode("damaged", bad, out var error);
            // Damage may still leave a picture that decodes; then its pixel array must match its
            // stated size.
            if (sprite == null) Assert.False(string.IsNullOrEmpty(error));
            else Assert.Equal(sprite.Width * sprite.Height * 4, sprite.Pixels!.Length);
        }
        // Every cut loses pixels and is refused, except a PNG's that keeps all its pixels and loses only the
        // checksums and the end chunk (its last 20 bytes).
        for (int keep = 0; keep < good.Length - (form == "PNG" ? 20 : 0); keep++)
            Assert.True(Pictures.Codec.Decode("cut", good.AsSpan(0, keep), out _) == null, $"cut to {keep} of {good.Length} bytes");
    }
}
