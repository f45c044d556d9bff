/*
 * Checks which characters the installed main and fallback fonts can draw, by extracting a face
 * from each font file and reading its coverage. Between them the two faces must hold the symbols
 * the tests list, and damaged data must read as empty coverage.
 */
using Vorna.Engine.Raylib;

namespace Vorna.Engine.Raylib.Tests;

public class FontCoverageTests
{
    static FontCoverage Read(string? path)
    {
        Assert.True(path != null, "the fonts are missing: run scripts/ensure-packages.sh");
        return FontCoverage.Read(FontFile.ExtractFace(File.ReadAllBytes(path!)));
    }

    [Fact]
    public void The_main_face_covers_latin_chinese_and_suits_and_the_fallback_the_symbols_it_lacks()
    {
        var main = Read(FontFile.Find(null));
        var fallback = Read(FontFile.FindFallback());
        foreach (var c in "Aaz09中文玩家♠♥♦♣")
            Assert.True(main.Has(c), $"the main face has no '{c}'");
        foreach (var c in "✉☺⚙✎●")
            Assert.True(main.Has(c) || fallback.Has(c), $"neither face has '{c}'");
        // Guards against a reader that answers yes to everything, which would pass the checks
        // above.
        Assert.False(main.Has(0x10FFFD), "a private-use character reads as covered");
        Assert.False(fallback.Has('中'), "the symbol face reads as covering Chinese");
    }

    [Fact]
    public void A_truncated_or_foreign_file_covers_nothing_rather_than_failing()
    {
        var face = FontFile.ExtractFace(File.ReadAllBytes(FontFile.FindFallback()!));
        Assert.False(FontCoverage.Read(face[..200]).Has('A'));
        Assert.False(FontCoverage.Read(new byte[64]).Has('A'));
    }
}
