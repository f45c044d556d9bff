/*
 * Handles the tournament screen's input: entering a grade, paging through the help overlay, and
 * leaving for other scenes. Entry passes the account and coin checks, then sends the grade held in
 * `GlobalVariables`. Each help page is drawn at once, while a routine reveals its pointer and next
 * button half a second later; `helpPlaying` and `_helpRoutine` let a page change or an exit cancel
 * that. `ReadHelpTexts` must run before the help opens, or its texts are missing.
 */
using Vorna.Game.Store;
using Vorna.Game.Lobby;
using System.Collections;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

// The grade buttons, the help pages and the other buttons of the tournament screen.
public sealed partial class TournamentScene
{
    /// <summary>
    /// The shown page counted from 1, which is also the zero-based index of the next page. Page
    /// index 0 leaves 1 here, so the next button opens index 1; after the last page it is 4, which
    /// `ShowTournamentHelp` ignores.
    /// </summary>
    public int curHelpPage;
    public GameObject helpPanel = null!, helpNextButton = null!;
    public List<Button> helpPageButtons = new();
    public Text helpTitle = null!, helpSubTitle = null!, helpBody = null!;
    /// <summary>What the help pages point at: per page a pointer or sample that its clip reveals.</summary>
    public List<GameObject> helpElements = new();
    /// <summary>
    /// True from the drawing of a page until its clip has run or been stopped.
    /// </summary>
    public bool helpPlaying;
    public string helpClip = "";

    readonly string[] _helpSub = new string[4], _helpText = new string[4];
    string _helpTitleText = "";
    Routine? _helpRoutine;

    /// <summary>
    /// The keys count from 1 and the arrays from 0, so "TOR_HELP_1_SUB" fills slot 0. A missing
    /// text becomes an empty string.
    /// </summary>
    void ReadHelpTexts()
    {
        _helpTitleText = StringDataManager.GetString("TOR", "TOR_HELP_TITLE") ?? "";
        _helpSub[0] = StringDataManager.GetString("TOR", "TOR_HELP_1_SUB") ?? "";
        _helpText[0] = StringDataManager.GetString("TOR", "TOR_HELP_1_TEXT") ?? "";
        _helpSub[1] = StringDataManager.GetString("TOR", "TOR_HELP_2_SUB") ?? "";
        _helpText[1] = StringDataManager.GetString("TOR", "TOR_HELP_2_TEXT") ?? "";
        _helpSub[2] = StringDataManager.GetString("TOR", "TOR_HELP_3_SUB") ?? "";
        _helpText[2] = StringDataManager.GetString("TOR", "TOR_HELP_3_TEXT") ?? "";
        _helpSub[3] = StringDataManager.GetString("TOR", "TOR_HELP_4_SUB") ?? "";
        _helpText[3] = StringDataManager.GetString("TOR", "TOR_HELP_4_TEXT") ?? "";
    }

    /// <summary>A grade button: the guest and coin checks, then "JoinTournament".</summary>
    public void OnClickEnterRoom(GameObject button)
    {
        SoundManager.Instance.PlayButtonSound();
        var player = ServerManager.Instance.PlayerData;
        // Missing player data is not taken for a guest here; it counts as zero coins further down.
        if (player != null && player.LoginType == "Guest") { PopupManager.Instance.ShowPopup(NeedSignInPanel.PopupName); return; }
        long b;
        switch (button.Name)
        {
            // The grade is stored before the coin check because `EnterTournament` takes no
            // argument and may run later, from the balance popup's button.
            case "FirstButton": GlobalVariables.tournamentGrade = 1; b = _needMoney1; break;
            case "SecondButton": GlobalVariables.tournamentGrade = 2; b = _needMoney2; break;
            case "ThirdButton": GlobalVariables.tournamentGrade = 3; b = _needMoney3; break;
            // Another button name keeps the grade already stored and skips the coin comparison.
            default: EnterTournament(); return;
        }
        long c = player?.InHandMoney ?? 0;
        // With a needed amount of 1,000, a balance of 999 is refused, 1,000 to 19,999 brings the
        // choice between store and entry, and 20,000 or more enters directly.
        if (c < b) PopupManager.Instance.ShowNotificationPopup(_balance);
        else if (c < 20 * b)
            PopupManager.Instance.ShowTorBalancePopup(StringDataManager.GetString("TOR", "TOR_BALANCE_POPUP") ?? "",
                StringDataManager.GetString("TOR", "TOR_BALANCE_STORE") ?? "", StringDataManager.GetString("TOR", "TOR_BALANCE_ENTER") ?? "",
                null, () => SceneManager.LoadScene(StoreScene.SceneName), EnterTournament);
        else EnterTournament();
    }

    /// <summary>
    /// Sends whatever grade is in `GlobalVariables`, so it must be set first.
    /// </summary>
    public void EnterTournament()
    {
        var parameters = new Vorna.Engine.Realtime.DataObject();
        parameters.PutInt("TournamentGrade", GlobalVariables.tournamentGrade);
        ServerManager.Instance.SendMasterRequest("JoinTournament", parameters);
    }

    public void OnShowRanking() => PopupManager.Instance.ShowPopup(RankingPopup.PopupName);

    /// <summary>
    /// Always opens at the first page; pass false to open without the click sound.
    /// </summary>
    public void OnShowTournamentRules(bool needSound)
    {
        if (needSound) SoundManager.Instance.PlayButtonSound();
        curHelpPage = 0;
        helpPanel.SetActive(true);
        ShowTournamentHelp(0);
    }

    public void ShowTournamentHelp(int index)
    {
        // This check also makes the next button harmless on the last page, where it would ask for
        // index 4.
        if (index is < 0 or > 3) return;
        // A clip still waiting from the previous page would otherwise reveal that page's pointer
        // on this one.
        StopHelpAnimation();
        // Despite their names, these are plain white and the theme's disabled colour.
        var grey245 = Color.White;
        var grey174 = GameTheme.Disabled;
        for (int i = 0; i < helpPageButtons.Count; i++)
        {
            var button = helpPageButtons[i];
            bool marked = i == index;
            // The current page's button swaps the two colours; `with` keeps the remaining colour
            // settings.
            button.Colors = marked
                ? button.Colors with { Normal = grey174, Highlighted = grey245 with { A = 0.5f }, Pressed = grey245 with { A = 0.5f } }
                : button.Colors with { Normal = grey245, Highlighted = grey174, Pressed = grey174 };
            var caption = button.GameObject.Find("Text")?.GetComponent<Text>();
            if (caption != null) caption.Color = marked ? Color.White : Color.Black;
        }
        HideAllHelpButtons();
        curHelpPage = index + 1;
        helpTitle.Value = _helpTitleText;
        helpSubTitle.Value = _helpSub[index];
        helpBody.Value = _helpText[index];
        helpClip = "TournamentHelp" + (index + 1);
        // Set before the routine starts, since the routine itself clears it at the end.
        helpPlaying = true;
        _helpRoutine = StartRoutine(PlayHelpClip(index));
    }

    // The page's clip reveals what the page points at and, except on the last page, the next button.
    IEnumerator PlayHelpClip(int index)
    {
        yield return new WaitForSeconds(0.5f);
        // The list is filled by the scene builder, so a page without an element is simply shown
        // without a pointer.
        if (index < helpElements.Count) helpElements[index].SetActive(true);
        if (index < 3) helpNextButton.SetActive(true);
        helpPlaying = false;
    }

    void StopHelpAnimation()
    {
        StopRoutine(_helpRoutine);
        _helpRoutine = null;
        helpPlaying = false;
    }

    public void OnClickHelpNextButton()
    {
        SoundManager.Instance.PlayButtonSound();
        ShowTournamentHelp(curHelpPage);
    }

    /// <summary>
    /// The names come from `BuildHelp`; "Button1" and any unlisted name open the first page.
    /// </summary>
    public void OnClickHelpPageButton(GameObject button)
    {
        SoundManager.Instance.PlayButtonSound();
        ShowTournamentHelp(button.Name switch { "Button2" => 1, "Button3" => 2, "Button4" => 3, _ => 0 });
    }

    public void OnClickHelpExitButton()
    {
        SoundManager.Instance.PlayButtonSound();
        // Stopping the clip keeps it from revealing anything after the panel closes. Elements of a
        // finished clip may stay active, as the next opening hides them first.
        if (helpPlaying) { StopHelpAnimation(); HideAllHelpButtons(); }
        helpPanel.SetActive(false);
    }

    public void HideAllHelpButtons()
    {
        helpNextButton.SetActive(false);
        foreach (var e in helpElements) e.SetActive(false);
    }

    /// <summary>
    /// The icon's name selects the player, with the first one as the fallback.
    /// </summary>
    public void OnClickInfoIcon(GameObject icon)
    {
        int id = icon.Name switch { "SecondInfoIcon" => _secondPlayerID, "ThirdInfoIcon" => _thirdPlayerID, _ => _firstPlayerID };
        SoundManager.Instance.PlayButtonSound();
        PopupManager.Instance.ShowPlayerProfilePopup(id, null, null);
    }

    public void OnOpenStore()
    {
        if (SceneManager.CurrentSceneName == StoreScene.SceneName) return;
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(StoreScene.SceneName);
    }

    public void GoToMainMenuScene()
    {
        // The title timer ends before the scene is left.
        StopRoutine(_titleTimer);
        _titleTimer = null;
        SoundManager.Instance.PlayButtonSound();
        SceneManager.LoadScene(MainMenuScene.SceneName);
    }

    protected override void Update() => BackFunc();

    /// <summary>
    /// One press closes one layer: open popups first, then the help, and only then the scene.
    /// </summary>
    public void BackFunc()
    {
        if (!AndroidKeyFunction.isBackButton()) return;
        if (PopupManager.Instance.IsShowCheckForAllPopups()) PopupManager.Instance.HideAllPopups();
        else if (helpPanel.ActiveSelf) OnClickHelpExitButton();
        else GoToMainMenuScene();
    }
}
