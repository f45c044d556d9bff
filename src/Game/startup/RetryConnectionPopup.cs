using Vorna.Engine.Objects;

namespace Vorna.Game.Startup;

/// <summary>The restart notice under its second name: shown and clicked as <see cref="RestartPopup"/>; nothing in the client opens it.</summary>
public sealed class RetryConnectionPopup : RestartPopup
{
    public new const string PopupName = "RetryConnectionPopup";

    /// <summary>Builds "RetryConnectionPopup": the restart popup's message and button.</summary>
    internal static new GameObject BuildTemplate(World w, GameObject? parent) => Build<RetryConnectionPopup>(w, parent, RetryConnectionPopup.PopupName);
}
