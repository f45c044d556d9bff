namespace Vorna.Game.Table;

/// <summary>The two kinds of the emoticon picker: text emoticons (ids above 1000) and picture emoticons.</summary>
public enum ConversationPopupType { Text = 0, Emoticon = 1 }
