/*
 * Lets the player choose how many diamonds, in steps of 100, to exchange for coins. Show fills the
 * labels and starts a balance request through beforeDiaDisplay; its reply reaches OnGetDiaCount,
 * which sets the slider's range and refreshes the preview. The preview amounts are worked out here
 * from diaCount and the slider. ConvertClick sends the chosen amount, and OnConvertDia2Coin takes
 * over the balances the server returns and closes the panel.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>
/// The store's diamonds-to-coins converter, a panel shown by activating it. It moves in steps of 100
/// diamonds; one diamond is worth 10,000 coins.
/// </summary>
public sealed partial class ConvertCoinPopup : Behaviour
{
    public const long DiamondsPerStep = 100, CoinsPerDiamond = 10_000;

    public DiamondDisplay beforeDiaDisplay = null!;
    public Text beforeCoinText = null!, afterDiaText = null!, afterCoinText = null!, consumeDiaText = null!, rewardCoinText = null!;
    public Text title = null!, beforeText = null!, afterText = null!, convertText = null!;
    public Slider controlBar = null!;
    public long diaCount;

    /// <summary>Opens the converter and asks the balance. Main thread.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        beforeCoinText.Value = VornaUtilities.ConvertDisplayNumberForComma(ServerManager.Instance.PlayerData.InHandMoney);
        title.Value = Text("STORE_CONVERT_TITLE");
        beforeText.Value = Text("STORE_BEFORE");
        afterText.Value = Text("STORE_AFTER");
        convertText.Value = Text("STORE_CONVERT");
        DisplayDiamond();
    }

    static string Text(string key) => StringDataManager.GetString("STORE", key) ?? "";

    public void DisplayDiamond()
    {
        // Must be set before OnRequestDiamonds, which puts this text on the label at once.
        beforeDiaDisplay.diamondValue = StringDataManager.GetString("OTHER", "DIAMOND_LOADING") ?? "";
        beforeDiaDisplay.OnRequestDiamonds();
        // RequestDiamonds reads this field only after its web call has ended, so it can be set
        // once the request is under way.
        beforeDiaDisplay.getDiaCount = OnGetDiaCount;
    }

    public void OnGetDiaCount(long count)
    {
        diaCount = count;
        controlBar.MinValue = 1;
        // Whole-number division leaves out diamonds that don't fill a step: a balance of 1,250
        // gives 12 steps, and 50 diamonds stay unconverted.
        controlBar.MaxValue = count / DiamondsPerStep;
        controlBar.Value = controlBar.MaxValue;
        // Called directly because the balance can change while the slider's value doesn't: 1,250
        // and 1,210 both give 12 steps but leave different remainders.
        OnChangedValue();
    }

    long Diamonds => (long)(controlBar.Value * DiamondsPerStep);

    /// <summary>Shows what the chosen amount costs and gives.</summary>
    public void OnChangedValue()
    {
        // Read once so that the four labels agree. With 1,250 diamonds and the slider at 12, the
        // cost is 1,200, the gain 12,000,000 coins and the rest 50 diamonds.
        var n = Diamonds;
        consumeDiaText.Value = VornaUtilities.ConvertDisplayNumberForComma(n);
        rewardCoinText.Value = VornaUtilities.ConvertDisplayNumberForComma(n * CoinsPerDiamond);
        afterCoinText.Value = VornaUtilities.ConvertDisplayNumberForComma(n * CoinsPerDiamond + ServerManager.Instance.PlayerData.InHandMoney);
        afterDiaText.Value = VornaUtilities.ConvertDisplayNumberForComma(diaCount - n);
    }

    public void OnPlusClick()
    {
        SoundManager.Instance.PlayButtonSound();
        controlBar.Value += 1;
    }

    public void OnMinusClick()
    {
        SoundManager.Instance.PlayButtonSound();
        controlBar.Value -= 1;
    }

    public void ConvertClick()
    {
        SoundManager.Instance.PlayButtonSound();
        // Nothing is deducted here; the panel stays open until the reply calls OnConvertDia2Coin.
        ServerManager.Instance.SendProtocol(new ExchangeDia2Coin(OnConvertDia2Coin, Diamonds));
    }

    public void OnConvertDia2Coin(ExchangeDia2CoinData data)
    {
        ServerManager.Instance.PlayerData.InHandMoney = data.InHandMoney;
        // The reply may arrive when another scene is current, so the store's labels are touched
        // only if the store is showing.
        if (SceneManager.CurrentScene is StoreScene store)
        {
            store.coinText.Value = VornaUtilities.ConvertDisplayNumberForComma(data.InHandMoney);
            if (store.diamondDisplay._text != null) store.diamondDisplay._text.Value = VornaUtilities.ConvertDisplayNumberForComma(data.TotalDiamond);
            store.OnGetDiaCount(data.TotalDiamond);
        }
        PopupManager.Instance.ShowFadeMessagePopup(data.Message, Vorna.Engine.Rendering.Color.White, 2f);
        GameObject.SetActive(false);
    }

    public void OnCloseClick() => GameObject.SetActive(false);
}
