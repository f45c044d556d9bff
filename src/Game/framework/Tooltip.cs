using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>
/// Shows and hides a hint object. With a preference key, a stored 1 means "don't show this hint
/// again": the hint then stays hidden even when asked to show.
/// </summary>
public sealed class Tooltip : Behaviour
{
    public GameObject? _tooltip;
    public string _dontShowAgainSaveKey = "";
    bool _dontShowAgain;

    public bool dontShowAgain
    {
        get => _dontShowAgain;
        set
        {
            _dontShowAgain = value;
            // Written without forcing the store to disk; the host saves it at the end of the frame.
            if (!string.IsNullOrEmpty(_dontShowAgainSaveKey)) PlayerPrefs.SetInt(_dontShowAgainSaveKey, value ? 1 : 0);
            ShowTooltip(!value);
        }
    }

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(_dontShowAgainSaveKey))
            _dontShowAgain = PlayerPrefs.GetInt(_dontShowAgainSaveKey, 0) == 1;
        _tooltip?.SetActive(false);
    }

    public void ShowTooltip(bool show)
    {
        if (_tooltip == null || (show && _dontShowAgain)) return;
        _tooltip.SetActive(show);
    }
}
