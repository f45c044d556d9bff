using Vorna.Engine.Behaviours;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Puts a text of the string table into the input field on its object when the object starts.</summary>
public sealed class Localize : Behaviour
{
    public string _category = "";
    public string _key = "";

    protected override void Start()
    {
        if (string.IsNullOrEmpty(_category) || string.IsNullOrEmpty(_key)) return;
        var field = GetComponent<InputField>();
        if (field != null) field.Text = StringDataManager.GetString(_category, _key) ?? "";
    }
}
