/*
 * Forwards push registration ids to the current server manager, whose fields RegisterUser copies
 * into its request when constructed; an id arriving after that misses that request.
 */
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>The push registration ids kept by the current server manager.</summary>
public sealed class PushRegistrations : IPushRegistrations
{
    public void FcmTokenReceived(string token) => ServerManager.Instance._FCMKey = token;

    public void GcmRegistered(string registrationId) => ServerManager.Instance.gcmKey = registrationId;

    public void ApnsTokenReceived(string deviceToken) => ServerManager.Instance.apnsKey = deviceToken;

    public bool IsTestServer => ServerManager.Instance.IsTestServer;
}
