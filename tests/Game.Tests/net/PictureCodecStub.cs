using Vorna.Engine.Rendering;

namespace Vorna.Game.Tests.net;

/// <summary>A picture codec that returns set results and keeps the last file it was asked to decode.</summary>
internal sealed class PictureCodecStub : IPictureCodec
{
    public Sprite? Decoded { get; init; }
    public byte[] Png { get; init; } = [];
    public byte[]? LastFile { get; private set; }

    public Sprite? Decode(string name, ReadOnlySpan<byte> file, out string? error)
    {
        LastFile = file.ToArray();
        error = Decoded == null ? "stub" : null;
        return Decoded;
    }

    public byte[] EncodePng(Sprite sprite) => Png;
}
