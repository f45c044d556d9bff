using System.Collections;
using System.Globalization;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;

namespace Vorna.Game.Social;

// The bubbles of the service chat, the day separators between them and the list's scrolling.
public sealed partial class ChattingView
{
    /// <summary>Adds one bubble at the bottom or the top of the list, with a day separator where the day changes.</summary>
    public void MakeBubble(bool isUser, string? text, string? timeText, bool atTop)
    {
        if (string.IsNullOrEmpty(text) || _content == null) return;
        var when = ParseTime(timeText);
        bool separatorAbove = false;
        if (!atTop)
        {
            if (_latestDate != NoDate && !IsSameDate(_latestDate, when)) AddSeparator(timeText, first: false);
            _latestDate = when;
        }
        else
        {
            // Older pages: a message of another day than the oldest shown gets its own day above it.
            separatorAbove = _oldestDate != NoDate && !IsSameDate(_oldestDate, when);
            _oldestDate = when;
        }
        var template = isUser ? userTalkBubbleRes : agentTalkBubbleRes;
        if (template == null) return;
        var o = World.Instantiate(template, _content);
        o.Rect.LocalScale = System.Numerics.Vector2.One;
        o.SetActive(true);
        var bubble = o.GetComponent<ChatTalkBubble>();
        bubble?.SetText(text);
        bubble?.SetTime(GetTimeString(timeText));
        if (!atTop) return;
        o.SetAsFirstSibling();
        if (separatorAbove) AddSeparator(timeText, first: true);
    }

    void AddSeparator(string? timeText, bool first)
    {
        if (_timeLineRes == null || _content == null) return;
        var line = World.Instantiate(_timeLineRes, _content);
        line.SetActive(true);
        var label = line.GetComponentInChildren<Text>();
        if (label != null) label.Value = GetTimeLineString(timeText);
        if (first) line.SetAsFirstSibling();
    }

    static DateTime ParseTime(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : NoDate;

    /// <summary>The time of a line on the 12-hour clock ("h:mm tt").</summary>
    public static string GetTimeString(string? text) => ParseTime(text).ToString("h:mm tt", CultureInfo.InvariantCulture);

    /// <summary>The day of a separator ("d.M.yyyy").</summary>
    public static string GetTimeLineString(string? text) => ParseTime(text).ToString("d.M.yyyy", CultureInfo.InvariantCulture);

    public static bool IsSameDate(DateTime a, DateTime b) =>
        a.ToString("yyyyMMdd", CultureInfo.InvariantCulture) == b.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    float ContentHeight()
    {
        if (_content == null) return 0;
        LayoutRebuilder.ForceRebuild(_content);
        return _content.Rect.Size.Y;
    }

    // Shows the last lines: the content is moved up so its bottom 498 units are in view.
    IEnumerator ScrollToBottom()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        float height = ContentHeight();
        if (scrollItemRoot != null && height > VisibleHeight)
            scrollItemRoot.Rect.AnchoredPosition = scrollItemRoot.Rect.AnchoredPosition with { Y = -(height - VisibleHeight) };
        _isSending = false;
    }

    // After an older page: the content moves by its growth, so the lines being read stay in place.
    IEnumerator KeepView(float before)
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        float grown = ContentHeight() - before;
        if (scrollItemRoot != null)
            scrollItemRoot.Rect.AnchoredPosition = scrollItemRoot.Rect.AnchoredPosition with { Y = scrollItemRoot.Rect.AnchoredPosition.Y - grown };
        _isSending = false;
    }
}
