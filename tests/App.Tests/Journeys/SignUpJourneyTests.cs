using Vorna.App.Tests.EndToEnd;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

namespace Vorna.App.Tests.Journeys;

/// <summary>
/// A guest signs up by e-mail from the main menu's offer, typing the form on the keyboard: the account is made, the
/// message says so, the coins paid are the bonus the offer and its prompt promised (on the server and on the screen),
/// and the offer is gone, in each language.
/// </summary>
[Collection(OneWindowCollection.Name)]
public class SignUpJourneyTests
{
    [Theory]
    [InlineData("EN")]
    [InlineData("ID")]
    [InlineData("CN")]
    public async Task A_guest_signs_up_by_e_mail_with_the_keyboard_and_is_paid_the_bonus_the_offer_promised(string language)
    {
        await using var j = WindowJourney.Start("sign-up", language);
        j.EnterLobby();
        int id = ServerManager.Instance.PlayerID;
        long before = j.Servers.Store.Coins.GetCoins(id)!.Value;
        j.Frames(30);
        j.Shot("guest");

        var said = j.SignUpByEmail("dewi" + language.ToLowerInvariant() + "01", "secretpw1", $"dewi.{language.ToLowerInvariant()}@example.com");
        long paid = j.Servers.Store.Coins.GetCoins(id)!.Value - before;
        j.Expect(said.PromptAmount is > 0, $"the prompt promises no e-mail bonus: \"{said.Prompt}\"");
        j.Expect(said.PromptAmount == paid, $"the prompt promised {said.PromptAmount} (\"{said.Prompt}\"), the server paid {paid}");
        j.Expect(WindowJourney.Amount(said.Success) == paid, $"the success message says \"{said.Success}\", the server paid {paid}");
        var account = j.Servers.Store.Accounts.Find(id)!;
        j.Expect((account.LoginType, account.LoginId) == ("Email", "dewi" + language.ToLowerInvariant() + "01"),
            $"the server's account is {account.LoginType} \"{account.LoginId}\"");

        j.Click(E2EClient.Descendant(PopupManager.Instance.GetPopup("NotificationPopup", false)!.GameObject, "OKButton"));
        var menu = MainMenuScene.Instance!;
        j.Expect(j.Within(15, () => !menu.guestSignupPanel.ActiveSelf && ServerManager.Instance.PlayerData.InHandMoney == before + paid),
            $"after the sign-up the offer shows: {menu.guestSignupPanel.ActiveSelf}, the balance is {ServerManager.Instance.PlayerData.InHandMoney} of {before + paid}");
        j.Expect(j.ShowsAmount(before + paid), $"the main menu does not show the balance {before + paid}");
        j.Frames(30);
        j.Shot("signed-up");
        j.AssertClean();
    }
}
