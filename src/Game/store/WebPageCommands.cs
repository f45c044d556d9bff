using Vorna.Game.Account;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
namespace Vorna.Game.Store;

/// <summary>The commands web pages send to the app (a page-to-app address's path): screens to go to, a balance refresh, a purchase, an outside link.</summary>
public static class WebPageCommands
{
    /// <summary>Runs <paramref name="command"/> (all but "dontshowtoday", which each web view records itself); true when it was one. Main thread.</summary>
    public static bool Run(string command, Action<string> buy)
    {
        var menu = MainMenuScene.Instance;
        switch (command)
        {
            case "store": menu?.GoToStoreScene(); return true;
            case "tournament": menu?.GoToTournamentScene(); return true;
            case "findroom": menu?.GoToFindRoomScene(); return true;
            case "giftbox": menu?.Gift_Click(); return true;
            case "msgbox": menu?.Message_Click(); return true;
            case "friend_invite": menu?.GoToFriendsScene(FriendsTab.InviteFacebookFriends); return true;
            case "dailyspin": menu?.DailySpin_Click(); return true;
            case "vip": menu?.OnVIPLoungeClick(); return true;
            case "updatediamond":
                if (SceneManager.CurrentScene is MainMenuScene current) current.refreshCoin();
                else if (SceneManager.CurrentScene is StoreScene store) store.Refresh();
                return true;
            case "mainmenu": SceneManager.LoadScene(MainMenuScene.SceneName); return true;
            case "freegift": menu?.FreeCoin_Click(); return true;
            case "profile": SceneManager.LoadScene(ProfileScene.SceneName); return true;
            case "zererizi": PopupManager.Instance.ShowPopup(ZodiBankPopup.PopupName); return true;
            case "league": menu?.OnLeagueLounge(); return true;
            case "friend": menu?.GoToFriendsScene(FriendsTab.MyFriends); return true;
        }
        if (command.Contains("buy_", StringComparison.Ordinal))
        {
            buy(command);
            return true;
        }
        if (command == "cardpack")
        {
            menu?.OnClickCardPack();
            return true;
        }
        if (command.Contains("url_", StringComparison.Ordinal))
        {
            OpenOutside(command.Replace("url_", "", StringComparison.Ordinal));
            return true;
        }
        return command == "close";
    }

    /// <summary>Opens a page's outside link in the system browser; only web addresses, so a page cannot start other programs.</summary>
    static void OpenOutside(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            Vorna.Engine.Objects.World.Current.Browser.Open(uri.AbsoluteUri);
        else Debug.Log("A page asked to open something that is not a web address");
    }

    /// <summary>Buys what a page's "buy_" command names ("buy_" + code + "_" + key + "_" + name), through the main menu's pay-method list.</summary>
    public static void BuyPurchase(string buyStr)
    {
        if (string.IsNullOrEmpty(buyStr)) return;
        var parts = buyStr.Split('_');
        if (parts.Length < 4) return;
        if (!int.TryParse(parts[2], NumberStyles, System.Globalization.CultureInfo.InvariantCulture, out var key))
        {
            Debug.Log("A buy command without a product key");
            return;
        }
        var purchase = new PurchaseData { productCode = parts[1], productKey = key, productName = parts[3], promotionKey = 0 };
        var list = MainMenuScene.Instance?.thirdPartyListView;
        list?.GameObject.Parent?.SetActive(true);
        ServerManager.Instance.SendProtocol(new GetPayMethodList(purchase, list));
    }

    const System.Globalization.NumberStyles NumberStyles = System.Globalization.NumberStyles.Integer;
}
