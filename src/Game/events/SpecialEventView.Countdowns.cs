/*
 * Fills the event buttons of the main menu from a server record and keeps their remaining times
 * running. SetSuperball and SetSpecialEvent show or hide each button, store its seconds, load its
 * icon and pass it to RunCountdown, which keeps one routine per button. The league season has its
 * own routine, which counts down in the record held by SpecialEventController. The free-coin,
 * limited-offer and payback times are lowered together in Update, once a second.
 */
using System.Collections;
using Vorna.Engine.Net;
using Vorna.Engine.Rendering;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;
using Vorna.Engine.Objects;
using Vorna.Engine.Timing;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Events;

public sealed partial class SpecialEventView
{
    /// <summary>One event button's seconds left and the routine counting them; a new record only resets the seconds.</summary>
    sealed class EventCountdown
    {
        public long Seconds;
        public Routine? Running;
    }

    /// <summary>
    /// One countdown per button, kept as long as the view, so a running routine and a new record
    /// work on the same seconds.
    /// </summary>
    readonly EventCountdown _superball = new(), _slotLT = new();
    readonly EventCountdown[] _slotsLB = [new(), new()];

    public long _superballTime { get => _superball.Seconds; set => _superball.Seconds = value; }
    public long specialEventTimeLT { get => _slotLT.Seconds; set => _slotLT.Seconds = value; }
    /// <summary>
    /// Builds a new array on each read, so writing to its elements does not change the countdowns.
    /// </summary>
    public long[] specialEventTimeLB => _slotsLB.Select(c => c.Seconds).ToArray();

    /// <summary>
    /// A missing event, or one whose flag is not set, only hides the button. Otherwise the seconds
    /// have to be stored before RunCountdown, which reads them at once and hides the button again
    /// if they are 0 or less.
    /// </summary>
    void SetSuperball(SpecialEventData.SpecialEvent? e)
    {
        if (e == null || !Yes(e.has)) { superball.SetActive(false); return; }
        superball.SetActive(true);
        _superballTime = e.leftSec;
        _superballURL = e.path ?? "";
        nameText.Value = e.name ?? "";
        LoadIcon(eventIcon, e.icon, keepAnimated: false);
        RunCountdown(_superball, superball, superballText, _strDays, _strLeft);
    }

    void SetSpecialEvent(SpecialEventData data)
    {
        var top = data.slot_left_top;
        if (top != null && Yes(top.has))
        {
            SpecialEventLT.SetActive(true);
            specialEventTimeLT = top.leftSec;
            specialEventURLLT = top.path ?? "";
            specialEventNameLT.Value = top.name ?? "";
            LoadIcon(specialEventIconLT, top.icon, keepAnimated: false);
            ShowSlotTime(top, _slotLT, SpecialEventLT, specialEventTimeTextLT, _strDaysLT, _strLeftLT);
        }
        else SpecialEventLT.SetActive(false);

        var bottom = data.slot_left_bottom ?? [];
        // Goes through the buttons, not the record, so a button without an entry is hidden: with
        // one entry, index 1 gets null. Entries beyond the buttons are ignored.
        for (int i = 0; i < SpecialEventLB.Length && i < _slotsLB.Length; i++)
        {
            var slot = i < bottom.Count ? bottom[i] : null;
            if (slot == null || !Yes(slot.has)) { SpecialEventLB[i].SetActive(false); continue; }
            SpecialEventLB[i].SetActive(true);
            _slotsLB[i].Seconds = slot.leftSec;
            specialEventURLLB[i] = slot.path ?? "";
            specialEventNameLB[i].Value = slot.name ?? "";
            LoadIcon(specialEventIconsLB[i], slot.icon, keepAnimated: true);
            ShowSlotTime(slot, _slotsLB[i], SpecialEventLB[i], specialEventTimeTextLB[i], Word(_strDaysLB, i), Word(_strLeftLB, i));
        }
    }

    /// <summary>
    /// Gives empty text when there are fewer words than buttons, instead of an index error.
    /// </summary>
    static string Word(string[] words, int i) => i < words.Length ? words[i] : "";

    /// <summary>
    /// When the record asks for no time display, the text is hidden and no countdown is started for
    /// the button.
    /// </summary>
    void ShowSlotTime(SpecialEventData.SpecialEvent slot, EventCountdown countdown, GameObject widget, Text text, string days, string left)
    {
        bool shown = Yes(slot.displayTime);
        text.GameObject.SetActive(shown);
        if (shown) RunCountdown(countdown, widget, text, days, left);
    }

    /// <summary>
    /// Writes the time at once, so the button does not show an old value for the first second. A
    /// routine still running is kept and picks up the new seconds; a second one would take off two
    /// each second.
    /// </summary>
    void RunCountdown(EventCountdown countdown, GameObject widget, Text text, string days, string left)
    {
        if (!WriteCountdown(countdown, widget, text, days, left)) return;
        if (countdown.Running is { IsDone: false }) return;
        countdown.Running = StartRoutine(CountDown(countdown, widget, text, days, left));
    }

    /// <summary>
    /// Ends itself when the time is up; RunCountdown then sees IsDone and can start a new one for a
    /// later event.
    /// </summary>
    IEnumerator CountDown(EventCountdown countdown, GameObject widget, Text text, string days, string left)
    {
        while (true)
        {
            yield return new WaitForSeconds(1);
            countdown.Seconds--;
            if (!WriteCountdown(countdown, widget, text, days, left)) yield break;
        }
    }

    // False when the time is up: the button goes away.
    static bool WriteCountdown(EventCountdown countdown, GameObject widget, Text text, string days, string left)
    {
        long t = countdown.Seconds;
        if (t <= 0)
        {
            widget.SetActive(false);
            Debug.Log("superball event finish");
            return false;
        }
        // From one day up only whole days are shown, rounded down: 200000 seconds give 2. At 86399
        // or less the text shows the time left.
        text.Value = t > 86399 ? $"{t / 86400} {days} {left}" : VornaUtilities.TimeLeftToString(t);
        return true;
    }

    /// <summary>
    /// Each call starts another routine, and each routine lowers the same season seconds, so
    /// calling it while one runs would double the speed.
    /// </summary>
    void StartLeagueCountdown()
    {
        updateLeagueTime = true;
        StartRoutine(LeagueCountdown());
    }

    IEnumerator LeagueCountdown()
    {
        while (true)
        {
            // Read anew on each round, so a record that arrives during the wait takes over without
            // a restart.
            var season = SpecialEventController.Instance.specialEventData.season;
            if (season == null) yield break;
            // The status only chooses the wording: time until the end for this one, time until the
            // start for others.
            bool running = season.status == "LSTS0010";
            if (season.leftSec <= 0)
            {
                leagueLeftTime.Value = StringDataManager.GetString("LEAGUE", running ? "HAS ENDED." : "STARTED NOW!") ?? "";
                yield break;
            }
            leagueLeftTime.Value = StringDataManager.GetString("LEAGUE", running ? "ENDS IN" : "STARTS IN") + "\n" + VornaUtilities.TimeLeftToString(season.leftSec);
            yield return new WaitForSeconds(1);
            // Lowers the shared record itself, so the time already counted is kept there and not
            // in this view.
            season.leftSec--;
        }
    }

    /// <summary>
    /// Three cases: no icon name leaves the current sprite and shows it, the local icon needs no
    /// download, and anything else is fetched as an address. With keepAnimated the local icon's
    /// image is left as it is, enabled or not.
    /// </summary>
    void LoadIcon(Image image, string? icon, bool keepAnimated)
    {
        if (string.IsNullOrEmpty(icon)) { image.Enabled = true; return; }
        if (icon == LocalGcashIcon)
        {
            if (!keepAnimated) image.Enabled = true;
            return;
        }
        StartRoutine(DownloadIcon(image, icon));
    }

    IEnumerator DownloadIcon(Image image, string url)
    {
        var request = WebRequest.Get(url).Send(World);
        yield return request;
        if (request.Error != null) Debug.Log("DownloadIcon error : " + request.Error);
        else if (request.Bytes.Length == 0 || GameServices.Get<IPictureCodec>().Decode(url, request.Bytes) is not { } sprite) Debug.Log("Texture is null");
        else
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
        // Reached after success and failure alike, so a failed download shows the sprite the image
        // already had.
        image.Enabled = true;
    }

    /// <summary>
    /// Acts once updateTime falls below 0, about once a second, and takes one off each of the three
    /// times.
    /// </summary>
    protected override void Update()
    {
        updateTime -= Time.DeltaTime;
        if (updateTime >= 0) return;
        updateTime = 1;
        // A time of 0 means nothing is counting, so the step at zero runs once: from 2 the text
        // shows 1, then the background is hidden.
        if (freeCoinLeftTime > 0)
        {
            freeCoinLeftTime--;
            if (freeCoinLeftTime == 0) freeCoinTimeBG.SetActive(false);
            else leftTimeText.Value = VornaUtilities.TimeLeftToString(freeCoinLeftTime);
        }
        if (limitedOfferLeftTime > 0)
        {
            limitedOfferLeftTime--;
            if (limitedOfferLeftTime == 0) limitedOfferButtonRoot.SetActive(false);
            else limitedOfferTimeText.Value = VornaUtilities.TimeLeftToString(limitedOfferLeftTime);
        }
        if (paybackLeftTime > 0)
        {
            paybackLeftTime--;
            // At zero the waiting box gives way to the one that can be opened now.
            if (paybackLeftTime == 0) { openInBox.SetActive(false); openNowBox.SetActive(true); }
            else openInTimeText.Value = VornaUtilities.TimeLeftToString(paybackLeftTime);
        }
    }
}
