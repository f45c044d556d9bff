using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Cards;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>One suggestion slot of the board: the three rows' combination names; a tap applies the suggestion.</summary>
public sealed class SuggestionItem : Behaviour
{
    public Text? top, middle, bottom;
    public Image? background;
    public ArrangeCard? arrangeCard;
    public Suggestion? data;

    /// <summary>Shows a suggestion; an empty slot, or one with a row the server left out ("None"), shows "None" and cannot be chosen.</summary>
    public void setData(Suggestion? suggestion, ArrangeCard board)
    {
        arrangeCard = board;
        data = suggestion;
        if (suggestion != null && suggestion.top.combi != "None" && suggestion.middle.combi != "None" && suggestion.bottom.combi != "None")
        {
            Set(CombinationName(suggestion.top.combi), CombinationName(suggestion.middle.combi), CombinationName(suggestion.bottom.combi));
            return;
        }
        data = null;
        Set("", "None", "");
    }

    // The server names a combination by its string-table key ("TWO PAIRS"); a word the table lacks is shown as sent.
    static string CombinationName(string combi) => StringDataManager.GetString("INROOM", combi) ?? combi;

    void Set(string t, string m, string b)
    {
        if (top != null) top.Value = t;
        if (middle != null) middle.Value = m;
        if (bottom != null) bottom.Value = b;
    }

    public void SetBackground(Color color) { if (background != null) background.Color = color; }

    /// <summary>The slot's button.</summary>
    public void click()
    {
        if (data != null) arrangeCard?.useSuggestion(this);
    }
}
