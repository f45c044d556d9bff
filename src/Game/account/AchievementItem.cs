/*
 * Shows one achievement as a tile and runs the tooltip that a tap opens. The grid calls Setup once
 * the tile is instantiated and passes a callback that closes the tooltips of its tiles, so a tap
 * first clears the others and then starts the display routine. While shown, the tooltip is moved
 * out of the tile to a higher object, and hiding it brings it back. The _tooltip field holds the
 * running routine so that a forced hide can stop it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

/// <summary>One achievement tile: icon and name, dimmed while locked; a tap shows a tooltip that fades after 2 s.</summary>
public sealed class AchievementItem : Behaviour
{
    public delegate void CloseCallback();

    public const float LockedAlpha = 0.4f, TooltipHold = 2f;

    public Image AchievementIcon = null!, TooltipIcon = null!;
    public Text AchievementName = null!, TooltipName = null!, TooltipDescription = null!, TooltipRewards = null!;
    public CanvasGroup AchievementTooltip = null!;
    public GameObject TooltipBG = null!;
    public RectTransform rectTransform = null!;
    public event CloseCallback? closeCallback;
    Routine? _tooltip;

    public void Setup(UserAchievementData data, CloseCallback closeOnClick)
    {
        // Plain assignment replaces an earlier callback, so a repeated Setup does not stack
        // handlers.
        closeCallback = closeOnClick;
        int id = data.Data.AchievementID;
        // Picture numbers start at 1 while ids start at 0: id 0 unlocked gives "Arch01", id 11
        // locked gives "Arch12_B".
        var path = string.Format(CultureInfo.InvariantCulture, "Images/Achievements/Arch{0:D2}", id + 1) + (data.isLocked ? "_B" : "");
        float alpha = data.isLocked ? LockedAlpha : 1f;
        AchievementName.Color = AchievementName.Color with { A = alpha };
        AchievementIcon.Color = AchievementIcon.Color with { A = alpha };
        TooltipIcon.Color = TooltipIcon.Color with { A = alpha };
        AchievementTooltip.Alpha = 0;
        var icon = World.Resources.Load<Vorna.Engine.Rendering.Sprite>(path);
        AchievementIcon.Sprite = TooltipIcon.Sprite = icon;
        var number = id.ToString(CultureInfo.InvariantCulture);
        AchievementName.Value = TooltipName.Value = StringDataManager.GetString("ACHIEVEMENT", "NAME_" + number) ?? "";
        TooltipDescription.Value = StringDataManager.GetString("ACHIEVEMENT", "DESC_" + number) ?? "";
        if (data.Data.Rewards.Length > 0)
            TooltipRewards.Value = AccountTexts.GetString("OTHER", "REWARDS") + " : " + string.Join(", ", data.Data.Rewards.Select(GetRewardString));
    }

    /// <summary>The text of one reward: coins as a short money text, a property by its name, others empty.</summary>
    public static string GetRewardString(RewardData rData) => rData.RewardType switch
    {
        GiftType.Coins => VornaUtilities.ConvertDisplayNumber(rData.RewardValue) + " " + AccountTexts.GetString("TOR", "TOR_COINS"),
        GiftType.Property => StringDataManager.GetString("PROPERTY", "PROP" + rData.RewardValue.ToString(CultureInfo.InvariantCulture) + "_NAME") ?? "",
        _ => "",
    };

    /// <summary>The tile's button.</summary>
    public void OnItem_Click()
    {
        // The template turns off the button's own click sound, so the tap's sound is played here.
        SoundManager.Instance.PlayButtonSound();
        // The tooltip object stays active through both hold and fade, so a second tap during
        // either one closes it.
        if (AchievementTooltip.GameObject.ActiveSelf) { ForceHideTooltip(); return; }
        // This must come before the new routine starts: the grid's callback also reaches this tile
        // and would stop the routine and hide the tooltip again.
        closeCallback?.Invoke();
        _tooltip = StartRoutine(DisplayTooltip());
    }

    /// <summary>
    /// Shows the tooltip at full strength, holds it, then fades it in 100 steps of 0.01, nominally
    /// one more second, before returning it to the tile.
    /// </summary>
    public IEnumerator DisplayTooltip()
    {
        var tooltip = AchievementTooltip.GameObject;
        tooltip.SetActive(true);
        SetTooltipBGPostion();
        // In the grid the four steps up are page, MainPanel, Viewport and the grid itself. Being
        // under the grid takes the tooltip out of the Viewport's mask, which would cut off a
        // first-row tooltip standing above the window. With fewer ancestors it stays in the tile.
        MoveTooltip(Ancestor(4) ?? GameObject);
        AchievementTooltip.Alpha = 1;
        yield return new WaitForSeconds(TooltipHold);
        for (int i = 0; i < 100; i++)
        {
            AchievementTooltip.Alpha -= 0.01f;
            yield return new WaitForSeconds(0.01f);
        }
        MoveTooltip(GameObject);
        tooltip.SetActive(false);
        _tooltip = null;
    }

    /// <summary>The tooltip background shifted by the tile's column.</summary>
    public void SetTooltipBGPostion()
    {
        var pos = TooltipBG.Rect.AnchoredPosition;
        TooltipBG.Rect.AnchoredPosition = new Vector2(TooltipX(GameObject.Rect.AnchoredPosition.X), pos.Y);
    }

    /// <summary>
    /// Gives an absolute offset, not one to add up. The grid's columns at 0, 125, 250 and 375 yield
    /// 120, 40, -40 and -120, which pushes the panel towards the middle; column 0 then spans 60 to
    /// 300 of the 500-wide page.
    /// </summary>
    internal static float TooltipX(float anchoredX) => anchoredX < 100 ? 120 : anchoredX < 200 ? 40 : anchoredX < 350 ? -40 : -120;

    /// <summary>
    /// Can be called whether or not the tooltip is showing. Stopping the routine first keeps an old
    /// fade from dimming or hiding a tooltip opened later.
    /// </summary>
    public void ForceHideTooltip()
    {
        if (_tooltip != null) { StopRoutine(_tooltip); _tooltip = null; }
        AchievementTooltip.Alpha = 0;
        MoveTooltip(GameObject);
        AchievementTooltip.GameObject.SetActive(false);
    }

    /// <summary>The tooltip's close control.</summary>
    public void OnHideTooltip() => ForceHideTooltip();

    /// <summary>
    /// Changes the tooltip's parent without a visible jump: it notes the world centre, reparents,
    /// then adds the difference between the old and new centres. Does nothing if the tooltip is
    /// destroyed or already there.
    /// </summary>
    void MoveTooltip(GameObject parent)
    {
        var tooltip = AchievementTooltip.GameObject;
        if (tooltip.IsDestroyed || tooltip.Parent == parent) return;
        var at = tooltip.Rect.WorldBounds().Center;
        tooltip.SetParent(parent);
        tooltip.SetAsLastSibling();
        tooltip.Rect.AnchoredPosition += at - tooltip.Rect.WorldBounds().Center;
    }

    /// <summary>
    /// Walks n parents up from the tile and returns null when the hierarchy ends sooner.
    /// </summary>
    GameObject? Ancestor(int n)
    {
        var o = GameObject;
        for (int i = 0; i < n && o != null; i++) o = o.Parent;
        return o;
    }

    /// <summary>
    /// A tooltip that is still lifted out is not among the tile's children, so it has to be
    /// destroyed here or it would be left behind in the grid.
    /// </summary>
    protected override void OnDestroy()
    {
        if (AchievementTooltip == null || AchievementTooltip.GameObject.IsDestroyed) return;
        if (AchievementTooltip.GameObject.Parent != GameObject) AchievementTooltip.GameObject.Destroy();
    }
}
