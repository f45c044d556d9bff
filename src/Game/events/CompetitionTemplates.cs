/*
 * Ties the names of popups, list items and scenes to the methods that build them. The Popups table
 * feeds both PopupNames and the first loop of Register, so the two cannot drift apart. Register
 * hands the builders over as delegates to the world's resources and scenes.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Events;

/// <summary>
/// Registers the jackpot, league, VIP, tournament and promotion templates and screens. The bootstrap calls
/// <see cref="Register"/> once, after the sprite loaders, before the first scene loads.
/// </summary>
public static class CompetitionTemplates
{
    /// <summary>
    /// A popup added here is registered and listed by PopupNames without further changes. The name
    /// must be unique within the table, since it forms the template path.
    /// </summary>
    static readonly (string Name, Func<World, GameObject?, GameObject> Build)[] Popups =
    [
        (JackpotHelpPopup.PopupName, JackpotHelpPopup.BuildTemplate),
        (JackpotWinnerPopup.PopupName, JackpotWinnerPopup.BuildTemplate),
        (ReceiveJackpotPopup.PopupName, ReceiveJackpotPopup.BuildTemplate),
        (LeagueNoticePopup.PopupName, LeagueNoticePopup.BuildTemplate),
        (LeaguePromotePopup.PopupName, LeaguePromotePopup.BuildTemplate),
        (LeagueResultPopup.PopupName, LeagueResultPopup.BuildTemplate),
        (LeagueRankingPopup.PopupName, LeagueRankingPopup.BuildTemplate),
        (LeagueLounge.PopupName, LeagueLounge.BuildTemplate),
        (LeagueSystemPopup.PopupName, LeagueSystemPopup.BuildTemplate),
        (VIPLounge.PopupName, VIPLounge.BuildTemplate),
        (WelcomeBackBonus.PopupName, WelcomeBackBonus.BuildTemplate),
        (RankingPopup.PopupName, RankingPopup.BuildTemplate),
    ];

    /// <summary>The template names registered under "Popups/".</summary>
    public static IEnumerable<string> PopupNames => Popups.Select(p => p.Name);

    public static void Register(World world)
    {
        var resources = world.Resources;
        // The prefix is added here, so the table holds bare popup names.
        foreach (var (name, build) in Popups) resources.RegisterTemplate("Popups/" + name, build);
        // These templates bring their full path in TemplatePath and therefore get no prefix. They
        // are not part of PopupNames.
        resources.RegisterTemplate(JackpotView.TemplatePath, JackpotView.BuildTemplate);
        resources.RegisterTemplate(JackpotListItem.TemplatePath, JackpotListItem.BuildTemplate);
        resources.RegisterTemplate(LeagueRankingItem.TemplatePath, LeagueRankingItem.BuildTemplate);
        resources.RegisterTemplate(RankingItem.TemplatePath, RankingItem.BuildTemplate);
        resources.RegisterTemplate(RewardItem.TemplatePath, RewardItem.BuildTemplate);
        // The braces make this a statement lambda, which drops any value BuildScene might return.
        world.Scenes.Register(TournamentScene.SceneName, w => { TournamentScene.BuildScene(w); });
        world.Scenes.Register(PromotionScene.SceneName, w => { PromotionScene.BuildScene(w); });
    }
}
