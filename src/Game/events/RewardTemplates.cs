using Vorna.Engine.Objects;
using Vorna.Engine.Resources;

namespace Vorna.Game.Events;

/// <summary>
/// Registers the event view of the main menu ("Prefabs/SpecialEventView"), the hot-time banner, table counter
/// and reward chest ("Prefabs/Hottime", "Prefabs/HotTimeEventView", "Prefabs/HotTimeRewardBox") and the popups
/// of the daily rewards under "Popups/" + name. The bootstrap calls <see cref="Register"/> once, after the framework's templates.
/// </summary>
public static class RewardTemplates
{
    static readonly (string Name, Func<World, GameObject?, GameObject> Build)[] Popups =
    [
        (LevelUpPopup.PopupName, LevelUpPopup.BuildTemplate),
        (SpinPopup.PopupName, SpinPopup.BuildTemplate),
        (DailyLoginRewardPopup.PopupName, DailyLoginRewardPopup.BuildTemplate),
        (DailyMissionPopup.PopupName, DailyMissionPopup.BuildTemplate),
        (FreeCoinsPopup.PopupName, FreeCoinsPopup.BuildTemplate),
        (GetFreeCoinPopup.PopupName, GetFreeCoinPopup.BuildTemplate),
        (TapjoyVideoPopup.PopupName, TapjoyVideoPopup.BuildTemplate),
    ];

    /// <summary>The template names registered under "Popups/".</summary>
    public static IEnumerable<string> PopupNames => Popups.Select(p => p.Name);

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var store = world.Resources;
        store.RegisterTemplate(SpecialEventView.TemplatePath, SpecialEventView.BuildTemplate);
        store.RegisterTemplate(Hottime.TemplatePath, Hottime.BuildTemplate);
        store.RegisterTemplate(HotTimeEventView.TemplatePath, HotTimeEventView.BuildTemplate);
        store.RegisterTemplate(HotTimeRewardBox.TemplatePath, HotTimeRewardBox.BuildTemplate);
        foreach (var (name, build) in Popups) store.RegisterTemplate("Popups/" + name, build);
    }
}
