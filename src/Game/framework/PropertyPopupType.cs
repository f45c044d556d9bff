namespace Vorna.Game.Framework;

/// <summary>Where the property popup is opened from; the profile layouts add their own buttons.</summary>
public enum PropertyPopupType { Store = 0, ProfilePopup = 1, ProfileScene = 2 }
