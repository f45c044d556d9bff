using Vorna.Engine.Objects;
using Vorna.Game.Framework;

namespace Vorna.Game.Startup;

public partial class RestartPopup
{
    /// <summary>Builds "RestartPopup": the message and the restart button.</summary>
    internal static GameObject BuildTemplate(World w, GameObject? parent) => Build<RestartPopup>(w, parent, RestartPopup.PopupName);

    /// <summary>The restart popup's tree under <paramref name="name"/>, with the behaviour <typeparamref name="T"/>.</summary>
    private protected static GameObject Build<T>(World w, GameObject? parent, string name) where T : RestartPopup, new()
    {
        var root = DialogLayout.Root(w, parent, name);
        root.Add<T>(out var popup);
        var card = DialogLayout.Card(root);
        DialogLayout.Message(card, top: 48).Keep(out popup.DescriptionText);
        popup.RestartText = DialogLayout.LabelOf(DialogLayout.Button(card, "RestartButton", () => StringDataManager.GetString("POPUPS", "RESTART_BUTTON"), popup.RestartClick));
        return root.Object;
    }
}
