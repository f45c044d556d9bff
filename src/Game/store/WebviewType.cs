namespace Vorna.Game.Store;

/// <summary>The kinds of page the web view popup shows.</summary>
public enum WebviewType { NEWS = 0, PAYMENT = 1, URL = 2 }
