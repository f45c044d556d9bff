namespace Vorna.Game.Framework;

/// <summary>The kind of value a preference key holds.</summary>
public enum PreferenceKind { Int, Float, Text }

/// <summary>One preference key: its kind, what a reader gets while it is absent, and the subsystem (2 to 9) that owns it.</summary>
public sealed record PreferenceKey(string Name, PreferenceKind Kind, object Default, int Owner);

/// <summary>
/// Every preference key of the client in one place, with its default and owner. Owners write their
/// keys; others only read them. 999 marks a first-run step as finished.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>The value of a finished first-run step ("LanguageSelect", "TutorialPage").</summary>
    public const int Finished = 999;

    // Server communication (3)
    /// <summary>The login token of the stored account: the only credential in the store; never log it.</summary>
    public const string VornaSaveData = "VornaSaveData";
    public const string AccountType = "AccountType";
    public const string LanguageSelect = "LanguageSelect";
    // App framework (2)
    public const string GameLanguage = "GameLanguage";
    public const string TutorialPage = "TutorialPage";
    public const string GameVolume = "GameVolume";
    public const string GameVibration = "GameVibration";
    public const string BlockInvite = "BlockInvite";
    public const string BlockRequest = "BlockRequest";
    public const string RecentItem = "RecentItem";
    public const string InviteFacebookUser = "InviteFacebookUser";
    public const string InviteBankruptFacebookUser = "InviteBankruptFacebookUser";
    public const string MysterFacebookUser = "MysterFacebookUser";
    // Table play (4)
    public const string GameTips = "GameTips";
    public const string NewEmoticonRecentItem = "NewEmoticonRecentItem";
    public const string NewTextEmoticonRecentItem = "NewTextEmoticonRecentItem";
    // Lobby (5)
    public const string WEBVIEWSHOW = "WEBVIEWSHOW";
    // Account and profile (6)
    public const string GoogleEmail = "GoogleEmail";
    public const string ReferralInputCount = "ReferralInputCount";
    public const string ReportTimer = "ReportTimer";
    // Social (7)
    public const string GiftBoxSaveData = "GiftBoxSaveData";
    public const string FacebookInviteSaveData = "FacebookInviteSaveData";
    public const string BankruptInviteSaveData = "BankruptInviteSaveData";
    // Store and payments (8)
    public const string IOSBuyItem = "IOSBuyItem";
    // Events, rewards and competitions (9)
    public const string TournamentHelpShow = "TournamentHelpShow";
    public const string CachedPopupList = "CachedPopupList";
    public const string resultJson = "resultJson";
    public const string promoteJson = "promoteJson";
    public const string vipLevelUpData = "vipLevelUpData";
    public const string LevelUpData = "LevelUpData";
    public const string SuggestPopup = "SuggestPopup";

    /// <summary>The keys sign-out deletes.</summary>
    public static readonly IReadOnlyList<string> SignOutKeys = [VornaSaveData, AccountType, GoogleEmail, CachedPopupList];

    /// <summary>Every fixed key (tooltips add one integer key each, default 0, owner 2, named in their layout).</summary>
    public static readonly IReadOnlyList<PreferenceKey> All =
    [
        new(VornaSaveData, PreferenceKind.Text, "", 3),
        new(AccountType, PreferenceKind.Int, 0, 3),
        new(GoogleEmail, PreferenceKind.Text, "", 6),
        new(LanguageSelect, PreferenceKind.Int, 0, 3),
        new(GameLanguage, PreferenceKind.Int, 0, 2),
        new(TutorialPage, PreferenceKind.Int, 0, 2),
        new(GameVolume, PreferenceKind.Float, 1.0f, 2),
        new(GameVibration, PreferenceKind.Int, 0, 2),
        new(BlockInvite, PreferenceKind.Int, 1, 2),
        new(BlockRequest, PreferenceKind.Int, 1, 2),
        new(RecentItem, PreferenceKind.Text, "", 2),
        new(InviteFacebookUser, PreferenceKind.Text, "{}", 2),
        new(InviteBankruptFacebookUser, PreferenceKind.Text, "{}", 2),
        new(MysterFacebookUser, PreferenceKind.Text, "{}", 2),
        new(GameTips, PreferenceKind.Int, 1, 4),
        new(NewEmoticonRecentItem, PreferenceKind.Text, "", 4),
        new(NewTextEmoticonRecentItem, PreferenceKind.Text, "", 4),
        new(WEBVIEWSHOW, PreferenceKind.Int, 0, 5),
        new(ReferralInputCount, PreferenceKind.Int, 0, 6),
        new(ReportTimer, PreferenceKind.Text, "0", 6),
        new(GiftBoxSaveData, PreferenceKind.Text, "{}", 7),
        new(FacebookInviteSaveData, PreferenceKind.Text, "{}", 7),
        new(BankruptInviteSaveData, PreferenceKind.Text, "{}", 7),
        new(IOSBuyItem, PreferenceKind.Text, "", 8),
        new(TournamentHelpShow, PreferenceKind.Int, 0, 9),
        new(CachedPopupList, PreferenceKind.Text, "", 9),
        new(resultJson, PreferenceKind.Text, "", 9),
        new(promoteJson, PreferenceKind.Text, "", 9),
        new(vipLevelUpData, PreferenceKind.Text, "", 9),
        new(LevelUpData, PreferenceKind.Text, "", 9),
        new(SuggestPopup, PreferenceKind.Text, "", 9),
    ];

    static readonly Dictionary<string, PreferenceKey> ByName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>The entry of a fixed key, or null for a tooltip's own key.</summary>
    public static PreferenceKey? Find(string name) => ByName.GetValueOrDefault(name);
}
