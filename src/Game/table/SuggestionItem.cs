using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Cards;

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
            Set(suggestion.top.combi, suggestion.middle.combi, suggestion.bottom.combi);
            return;
        }
        data = null;
        Set("", "None", "");
    }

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
