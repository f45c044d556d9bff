/*
 * Answers GetVersion with one JSON object that tells the client its version state and where to
 * connect. GetVersion copies the settings from the options and uses Info to write each address in
 * one shape. The web services all point at this server's own address, while the master server
 * takes its host and port from the options.
 */
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>The version check: current version, maintenance, news switches, sign-up bonuses and every server address.</summary>
public static class VersionActions
{
    public static void Register(WebApi api) => api.Auth.Add("GetVersion", GetVersion);

    static JsonNode GetVersion(ActionContext c)
    {
        // Both values are read but dropped: the reply is the same for each version and platform.
        c.String("ClientVersion");
        c.String("Platform");
        var o = c.Options;
        var self = c.Self;
        var reply = new JsonObject
        {
            ["Version"] = o.CurrentVersion,
            ["URL"] = o.DownloadUrl,
            ["MaintenanceStatus"] = o.MaintenanceStatus,
            ["MaintenanceMessage"] = new JsonArray(o.MaintenanceMessage.Select(m => (JsonNode?)m).ToArray()),
            ["ShowNews"] = o.ShowNews,
            ["ForceShowNews"] = o.ForceShowNews,
            ["SignupBonus"] = new JsonObject { ["N"] = o.SignupBonusNormal, ["F"] = o.SignupBonusFacebook, ["G"] = o.SignupBonusGoogle },
            ["serverAddressInfo"] = new JsonObject
            {
                ["webApi"] = Info(self),
                ["fileUpload"] = Info(self),
                ["contentServer"] = Info(self, self.BaseUrl + ContentFiles.PathPrefix),
                ["masterServer"] = Info(new ServerAddress("tcp", o.MasterServerHost, o.MasterServerPort)),
                ["_3rdPartyPayment"] = Info(self),
                ["portalApi"] = Info(self),
                ["news"] = self.BaseUrl + WebPages.NewsPath,
                ["baseDomain"] = self.BaseUrl,
            },
        };
        // Without a configured value the field is left out entirely, not sent as null.
        if (o.CrashLog is { } crashLog) reply["CrashLog"] = crashLog;
        return reply;
    }

    /// <summary>
    /// The extrainfo field is present even when empty; only the content server fills it, with its
    /// full base URL.
    /// </summary>
    static JsonObject Info(ServerAddress a, string extra = "") =>
        new() { ["protocol"] = a.Scheme, ["address"] = a.Host, ["port"] = a.Port, ["extrainfo"] = extra };
}
