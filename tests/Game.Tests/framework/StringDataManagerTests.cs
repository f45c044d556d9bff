/*
 * Checks text lookup by category and key, language switching, and the choice of one text from a
 * server's list. StringDataManager is static, so tests share its active language and tables; the
 * constructor resets them before each test. Most tests read the real string tables, while one
 * points the resource root at a temporary folder to control which keys exist.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Tests;

public class StringDataManagerTests
{
    public StringDataManagerTests() => FrameworkState.Reset();

    [Theory]
    [InlineData("POPUPS", "LRECONNECT_RETRY")]
    [InlineData("popups", "lreconnect_retry")]
    [InlineData("Popups", "LReconnect_Retry")]
    public void LookUpInAnyLetterCase(string category, string key) =>
        Assert.Equal("Retry", StringDataManager.GetString(category, key));

    [Theory]
    [InlineData("POPUPS", "NO_SUCH_KEY")]
    [InlineData("NO_SUCH_CATEGORY", "LRECONNECT_RETRY")]
    [InlineData(null, "LRECONNECT_RETRY")]
    [InlineData("POPUPS", null)]
    public void MissingCategoryOrKeyGivesNull(string? category, string? key) =>
        Assert.Null(StringDataManager.GetString(category, key));

    [Fact]
    public void StartsInEnglishAndSwitchesEveryTable()
    {
        Assert.Equal(Languages.EN, StringDataManager.ActiveLanguages);
        StringDataManager.ActiveLanguages = Languages.ID;
        Assert.Equal("Coba Lagi", StringDataManager.GetString("POPUPS", "LRECONNECT_RETRY"));
        Assert.Equal("Koin", StringDataManager.GetString("OTHER", "COINS"));
        StringDataManager.ActiveLanguages = Languages.CN;
        Assert.Equal("重试", StringDataManager.GetString("POPUPS", "LRECONNECT_RETRY"));
        // LoadsData brings the English texts back but leaves ActiveLanguages at CN; only assigning
        // ActiveLanguages switches both together.
        StringDataManager.LoadsData();
        Assert.Equal(Languages.CN, StringDataManager.ActiveLanguages);
        Assert.Equal("Retry", StringDataManager.GetString("POPUPS", "LRECONNECT_RETRY"));
    }

    [Fact]
    public void KeyOnlyInEnglishGivesNullInAnotherLanguage()
    {
        using var temp = new TempFolder();
        temp.Write("JSON Data/String/StringCategories.json", "[\"POPUPS\"]");
        temp.Write("JSON Data/String/EN/POPUPS_EN.json", "{\"ONLY_EN\":\"English only\",\"BOTH\":\"Both\"}");
        temp.Write("JSON Data/String/ID/POPUPS_ID.json", "{\"BOTH\":\"Keduanya\"}");
        // Disposed before temp, since using declarations unwind in reverse order, so the root is
        // put back before the folder goes.
        using var root = FrameworkState.ResourceRoot(temp.Path);
        Assert.Equal("English only", StringDataManager.GetString("popups", "only_en"));
        StringDataManager.ActiveLanguages = Languages.ID;
        // A missing translation gives null and does not fall back to the English text.
        Assert.Null(StringDataManager.GetString("POPUPS", "ONLY_EN"));
        Assert.Equal("Keduanya", StringDataManager.GetString("POPUPS", "BOTH"));
        Assert.Equal(["BOTH"], StringDataManager.GetCategory("Popups")!.Keys);
        StringDataManager.ActiveLanguages = Languages.CN; // no file: the category is absent, not an error
        Assert.Null(StringDataManager.GetCategory("POPUPS"));
    }

    /// <summary>
    /// The rows fix the order of a server list as EN, ID, CN. With three texts CN takes index 2;
    /// with one text index 2 is out of range, so the first is used; an empty list has no first and
    /// gives null.
    /// </summary>
    public static TheoryData<Languages, string[], string?> ServerLists => new()
    {
        { Languages.CN, ["Only one"], "Only one" },
        { Languages.ID, ["en", "id", "cn"], "id" },
        { Languages.CN, ["en", "id", "cn"], "cn" },
        { Languages.EN, [], null },
    };

    [Theory]
    [MemberData(nameof(ServerLists))]
    public void ServerTextForTheActiveLanguageFallsBackToTheFirst(Languages language, string[] texts, string? expected)
    {
        StringDataManager.ActiveLanguages = language;
        Assert.Equal(expected, StringDataManager.PickByLanguage(texts));
    }

    /// <summary>
    /// A null list is accepted and gives the same result as an empty one.
    /// </summary>
    [Fact]
    public void NoServerListGivesNull() => Assert.Null(StringDataManager.PickByLanguage(null));
}
