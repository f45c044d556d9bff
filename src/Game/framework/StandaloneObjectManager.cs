using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>Whenever it is enabled, makes its "show" objects inactive and its "hide" objects active.</summary>
public sealed class StandaloneObjectManager : Behaviour
{
    public GameObject[] _showObjects = [];
    public GameObject[] _hideObjects = [];

    protected override void OnEnable()
    {
        foreach (var o in _showObjects) o.SetActive(false);
        foreach (var o in _hideObjects) o.SetActive(true);
    }
}
